using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.Tweening;

namespace Roost.Game.Monetisation.Desktop;

public sealed partial class AdOverlay
{
    public const string AdvertisementLabel = "Advertisement";
    public const string RewardEarnedText = "Reward earned!";
    public const string NoRewardHint = "Close now and there is no reward";

    private static readonly Color Dim = new(14, 20, 38);
    private static readonly Color Label = new(255, 255, 255, 210);
    private static readonly Color LabelPlate = new(255, 255, 255, 40);
    private static readonly Color Plate = new(20, 28, 50, 200);
    private static readonly Color Track = new(255, 255, 255, 60);
    private static readonly Color Progress = new(255, 206, 64);
    private static readonly Color Earned = new(120, 214, 110);

    public void Draw(IRenderer r)
    {
        float appear = Math.Clamp(_age / AppearSeconds, 0f, 1f);
        r.FillRect(Vector2.Zero, r.DesignSize * 2f, 0f, Dim.WithAlpha(0.94f * appear));
        float pop = EaseFunctions.Evaluate(Ease.OutBack, appear);
        AdCardPainter.Draw(r, new Vector2(0f, 10f), 0.6f + 0.4f * pop, _age);

        r.FillRoundedRect(new Vector2(-178f, 408f), new Vector2(170f, 38f), 19f, LabelPlate.Faded(appear));
        r.DrawText(AdvertisementLabel, new Vector2(-178f, 408f), 22f, Label.Faded(appear), TextAlign.Center);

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
        r.FillCircle(at, 30f, Plate);
        r.DrawRing(at, 30f, 5f, Track);

        // The ring fills clockwise from the top as the seconds pass.
        int dots = 36;
        int lit = (int)(done * dots);
        for (int i = 0; i < lit; i++)
        {
            float a = (90f - i * 360f / dots) * (MathF.PI / 180f);
            r.FillCircle(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 30f, 3.2f, Progress);
        }

        r.DrawText(Seconds[WholeSecondsLeft], at, 30f, Color.White, TextAlign.Center);
    }

    private void DrawRewardBar(IRenderer r, float appear)
    {
        var at = new Vector2(0f, -360f);
        var size = new Vector2(320f, 58f);
        r.FillRoundedRect(at, size, 29f, Plate.Faded(appear));
        bool earned = RewardEarned;
        float done = earned ? 1f : 1f - RemainingSeconds / RewardedSeconds;
        var track = new Vector2(280f, 10f);
        var trackAt = at + new Vector2(0f, -14f);
        r.FillRoundedRect(trackAt, track, 5f, Track.Faded(appear));
        if (done > 0.02f)
        {
            var fill = new Vector2(track.X * done, track.Y);
            r.FillRoundedRect(trackAt + new Vector2((fill.X - track.X) * 0.5f, 0f), fill, 5f, (earned ? Earned : Progress).Faded(appear));
        }

        var text = earned ? RewardEarnedText : RewardIn[WholeSecondsLeft];
        r.DrawText(text, at + new Vector2(0f, 9f), 26f, Color.White.Faded(appear), TextAlign.Center);
        if (!earned)
        {
            r.DrawText(NoRewardHint, at + new Vector2(0f, -50f), 18f, Label.Faded(appear * 0.8f), TextAlign.Center);
        }
    }
}
