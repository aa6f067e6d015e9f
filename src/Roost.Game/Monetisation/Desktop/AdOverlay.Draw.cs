/*
 * Paints one frame of the full-screen advertisement from the overlay's age, countdown and texts,
 * and changes none of them. DrawPanel works from back to front: backdrop, card, label, then the
 * countdown dial while the close button is hidden, and the reward bar for a rewarded video. Dial
 * and bar both work out their progress from RemainingSeconds and pick ready-made strings by
 * WholeSecondsLeft, so the countdown builds no text while drawing.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.Particles;
using Roost.Engine.Tweening;
using Roost.Game.UI.Widgets;

namespace Roost.Game.Monetisation.Desktop;

public sealed partial class AdOverlay
{
    private static readonly Color Dim = new(14, 20, 38);
    private static readonly Color Label = new(255, 255, 255, 210);
    private static readonly Color Plate = new(20, 28, 50, 200);
    private static readonly Color Track = new(255, 255, 255, 60);
    private static readonly Vector2 TrackSize = new(280f, 10f);

    private static readonly PlateArt LabelPlate = new(new PlateLayer(Vector2.Zero, new Vector2(170f, 38f), 19f, new Color(255, 255, 255, 40)));

    /// <summary>
    /// The track's offset of -14 is repeated in DrawRewardBar, where the fill is placed; the two
    /// must move together.
    /// </summary>
    private static readonly PlateArt RewardPlate = new(
        new PlateLayer(Vector2.Zero, new Vector2(320f, 58f), 29f, Plate),
        new PlateLayer(new Vector2(0f, -14f), TrackSize, 5f, Track));
    private static readonly Color Progress = new(255, 206, 64);
    private static readonly Color Earned = new(120, 214, 110);

    protected override void DrawPanel(IRenderer r, float scale)
    {
        float appear = Math.Clamp(_age / AppearSeconds, 0f, 1f);
        BasicSprites.DrawRect(r, Vector2.Zero, r.DesignSize * 2f, Dim.WithAlpha(0.94f * appear));
        // OutBack overshoots 1 before it settles, so the card grows from 0.6 to slightly over full
        // size and back to 1.
        float pop = EaseFunctions.Evaluate(Ease.OutBack, appear);
        AdCardPainter.Draw(r, new Vector2(0f, 10f), 0.6f + 0.4f * pop, _age, _texts.Tagline, _texts.Play);

        LabelPlate.Draw(r, new Vector2(-178f, 408f), 1f, appear);
        FittedText.Draw(r, _texts.Advertisement, new Vector2(-178f, 408f), 22f, 150f, Label.Faded(appear), TextAlign.Center);

        // The dial sits where the close button will appear, so only one of them is drawn.
        if (!_close.gameObject.ActiveSelf)
        {
            DrawCountdownDial(r);
        }

        if (IsRewarded)
        {
            DrawRewardBar(r, appear);
        }
    }

    private void DrawCountdownDial(IRenderer r)
    {
        var at = CloseButtonCenter;
        float total = IsRewarded ? RewardedSeconds : InterstitialSeconds;
        float done = 1f - RemainingSeconds / total;
        BasicSprites.DrawDisc(r, at, 30f, Plate);
        BasicSprites.DrawRing(r, at, 30f, 5f, Track);

        // The ring fills clockwise from the top as the seconds pass.
        int dots = 36;
        // Truncation lights a dot only when its whole share has passed: with 1.5 of 3 seconds
        // left, done is 0.5 and 18 dots are lit.
        int lit = (int)(done * dots);
        for (int i = 0; i < lit; i++)
        {
            // Dots are 10 degrees apart, starting at 90 and going down, so dot 9 lies at 0
            // degrees, on the right.
            float a = (90f - i * 360f / dots) * (MathF.PI / 180f);
            BasicSprites.DrawDisc(r, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 30f, 3.2f, Progress);
        }

        r.DrawText(Seconds[WholeSecondsLeft], at, 30f, Color.White, TextAlign.Center);
    }

    private void DrawRewardBar(IRenderer r, float appear)
    {
        var at = new Vector2(0f, -360f);
        RewardPlate.Draw(r, at, 1f, appear);
        bool earned = RewardEarned;
        float done = earned ? 1f : 1f - RemainingSeconds / RewardedSeconds;
        // Below 2% the fill would be under 5.6 units long, shorter than its 10-unit round end, so
        // nothing is drawn.
        if (done > 0.02f)
        {
            // The filled part grows from the left: round ends on a straight middle.
            var color = (earned ? Earned : Progress).Faded(appear);
            var radius = TrackSize.Y * 0.5f;
            var left = at + new Vector2(-TrackSize.X * 0.5f + radius, -14f);
            // The two end discs add one track height: at half way the middle is 280 * 0.5 - 10 =
            // 130, and the whole fill 140. The floor of 0 leaves a single disc for very short
            // fills.
            var length = MathF.Max(0f, TrackSize.X * done - TrackSize.Y);
            BasicSprites.DrawDisc(r, left, radius, color);
            BasicSprites.DrawRect(r, left + new Vector2(length * 0.5f, 0f), new Vector2(length, TrackSize.Y), color);
            BasicSprites.DrawDisc(r, left + new Vector2(length, 0f), radius, color);
        }

        var text = earned ? _texts.Earned : _texts.RewardIn[WholeSecondsLeft];
        FittedText.Draw(r, text, at + new Vector2(0f, 9f), 26f, 290f, Color.White.Faded(appear), TextAlign.Center);
        if (!earned)
        {
            FittedText.Draw(r, _texts.NoRewardHint, at + new Vector2(0f, -50f), 18f, 420f, Label.Faded(appear * 0.8f), TextAlign.Center);
        }
    }
}
