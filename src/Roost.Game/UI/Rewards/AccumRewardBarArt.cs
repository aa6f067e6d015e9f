using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.UI.Widgets;

namespace Roost.Game.UI.Rewards;

/// <summary>
/// Paints the reward bar's card: the progress area with the next prizes (silhouettes, and
/// their colours coming in as the bar fills), the rising fill, the bar with its label and the gift box.
/// </summary>
public static class AccumRewardBarArt
{
    public static readonly Vector2 CardSize = new(380f, 180f);
    public static readonly Vector2 BarCenter = new(0f, -58f);
    public static readonly Vector2 BarSize = new(330f, 28f);
    public static readonly Vector2 GiftCenter = new(118f, 20f);

    private static readonly PlateArt Card = new(
        new PlateLayer(new Vector2(0f, -6f), CardSize, 30f, new Color(40, 24, 20, 60)),
        new PlateLayer(Vector2.Zero, CardSize, 30f, BoxPanel.WarmRim),
        new PlateLayer(Vector2.Zero, CardSize - new Vector2(12f, 12f), 25f, new Color(255, 248, 232)));

    /// <summary>Where the prize branch runs in the progress area: its height, its tip and its scale.</summary>
    public const float PerchY = -30f;
    public const float PerchTipX = 70f;
    public const float PerchScale = 0.7f;

    /// <summary>The prize bird's centre: its feet (a little over a third of its picture below) on the wood.</summary>
    public static readonly Vector2 BirdOnPerch = new(-10f, PerchY + 39f);

    private static readonly Color FrameRim = new(150, 96, 48);
    private static readonly Color Silhouette = new(0, 0, 0, 150);
    private static readonly Color Fill = new(255, 214, 90, 70);
    private static readonly Color BarBack = new(110, 70, 40);
    private static readonly Color BarFill = new(110, 200, 80);
    private static readonly Color BarShine = new(255, 255, 255, 70);
    private static readonly Color LabelInk = new(255, 255, 255);
    private static readonly Color LabelShade = new(60, 36, 20, 160);
    private static readonly Color GiftBody = new(220, 70, 70);
    private static readonly Color GiftLid = new(240, 96, 90);
    private static readonly Color Ribbon = new(255, 214, 90);

    public static void Draw(IRenderer r, AccumRewardController bar)
    {
        float s = bar.transform.LossyScale.X;
        if (s < 0.01f)
        {
            return;
        }

        var at = bar.transform.Position2;
        Card.Draw(r, at, s, 1f);
        DrawProgressArea(r, bar);
        DrawBar(r, bar, at + BarCenter * s, s);
        DrawGift(r, at + GiftCenter * s, s, bar.giftIcon);
    }

    private static void DrawProgressArea(IRenderer r, AccumRewardController bar)
    {
        float ps = bar.parentProgress.LossyScale.X;
        var centre = bar.parentProgress.Position2;
        var size = AccumRewardController.ProgressSize * ps;
        r.FillRoundedRect(centre, size + new Vector2(10f, 10f) * ps, 18f * ps, FrameRim);
        r.FillRoundedRect(centre, size, 14f * ps, new Color(60, 50, 60));

        // The prizes as silhouettes, their colours fading in as the bar fills: the theme fills
        // the frame, the branch runs in from its left edge across the lower part and the bird
        // (its own component) stands on the branch.
        var colour = Color.White.Faded(Math.Clamp(bar.progressBar, 0f, 1f));
        SkinPictures.DrawThemeWide(r, bar.background, centre, size, Silhouette);
        SkinPictures.DrawThemeWide(r, bar.background, centre, size, colour);
        var branch = BranchPose.Between(centre + new Vector2(-size.X * 0.5f + (BranchWoodPainter.Overhang + 4f) * PerchScale * ps, PerchY * ps), centre + new Vector2(PerchTipX * ps, PerchY * ps), 1, false);
        branch.Scale = PerchScale * ps;
        branch.Skin = bar.branch;
        branch.Grain = 3;
        BranchPainter.Draw(r, branch, Silhouette);
        BranchPainter.Draw(r, branch, colour);

        // A warm wash rises with the bar, keeping its bottom; it fades out at its top, so no edge cuts the picture.
        float bottom = centre.Y - size.Y * 0.5f;
        float height = MathF.Max(0f, size.Y + bar.progressUI * ps);
        if (height > 0.5f)
        {
            r.FillVerticalGradient(new Vector2(centre.X - size.X * 0.5f, bottom), new Vector2(centre.X + size.X * 0.5f, bottom + height), Fill.WithAlpha(0f), Fill);
        }
    }

    private static void DrawBar(IRenderer r, AccumRewardController bar, Vector2 centre, float s)
    {
        var size = BarSize * s;
        r.FillRoundedRect(centre, size, size.Y * 0.5f, BarBack);
        float amount = Math.Clamp(bar.progressBar, 0f, 1f);
        var inner = size - new Vector2(6f, 6f) * s;
        if (amount > 0.001f)
        {
            float width = MathF.Max(inner.Y, inner.X * amount);
            var fillAt = new Vector2(centre.X - inner.X * 0.5f + width * 0.5f, centre.Y);
            r.FillRoundedRect(fillAt, new Vector2(width, inner.Y), inner.Y * 0.5f, BarFill);
            r.FillRoundedRect(fillAt + new Vector2(0f, inner.Y * 0.2f), new Vector2(width - 8f * s, inner.Y * 0.3f), inner.Y * 0.15f, BarShine);
        }

        r.DrawText(bar.progressTxt, centre + new Vector2(1.5f, -1.5f) * s, 24f * s, LabelShade, TextAlign.Center);
        r.DrawText(bar.progressTxt, centre, 24f * s, LabelInk, TextAlign.Center);
    }

    private static void DrawGift(IRenderer r, Vector2 centre, float s, float degrees)
    {
        float turn = degrees * MathF.PI / 180f;
        Vector2 At(float x, float y) => centre + Vector2.Transform(new Vector2(x, y) * s, Matrix3x2.CreateRotation(turn));

        r.FillRect(At(0f, -8f), new Vector2(70f, 56f) * s, degrees, GiftBody);
        r.FillRect(At(0f, 26f), new Vector2(82f, 20f) * s, degrees, GiftLid);
        r.FillRect(At(0f, 2f), new Vector2(14f, 76f) * s, degrees, Ribbon);
        r.FillEllipse(At(-12f, 44f), new Vector2(14f, 9f) * s, degrees + 25f, Ribbon);
        r.FillEllipse(At(12f, 44f), new Vector2(14f, 9f) * s, degrees - 25f, Ribbon);
        r.FillCircle(At(0f, 40f), 6f * s, GiftLid.Shade(0.8f));
    }
}
