/*
 * Builds the loading bar's parts, the title sign and the rays from plain shapes, keeping no state
 * between calls. SceneArt.Paint picks the method by sprite part, and the sizes come from SceneArt,
 * whose BoundsOf must still enclose whatever is painted here. Positive Y is up, and shapes go from
 * back to front, so reordering calls changes what covers what.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>Paints the pictures of <see cref="SceneArt"/>, each around its own origin.</summary>
public static class ScenePainter
{
    public static readonly Color TrackShade = new(70, 48, 30);
    public static readonly Color TrackFace = new(112, 78, 48);
    public static readonly Color FillFace = new(120, 204, 84);
    public static readonly Color FillGloss = new(190, 238, 150);
    public static readonly Color SignFace = new(178, 118, 64);
    public static readonly Color SignRim = new(118, 74, 38);
    public static readonly Color Rope = new(214, 186, 132);
    public static readonly Color RayTint = new(255, 246, 196, 70);

    private const int RayCount = 14;

    public static void PaintBarTrack(IRenderer r)
    {
        var size = new Vector2(SceneArt.BarWidth, SceneArt.BarHeight);
        float radius = SceneArt.BarHeight * 0.5f;
        r.FillRoundedRect(new Vector2(0f, -4f), size, radius, new Color(30, 22, 14, 90));
        r.FillRoundedRect(Vector2.Zero, size, radius, TrackShade);
        // Taking 2 off the radius matches the 2 unit inset, so the corners keep an even rim; the 1
        // unit rise leaves more shade below than above.
        r.FillRoundedRect(new Vector2(0f, 1f), size - new Vector2(4f), radius - 2f, TrackFace);
        // The groove is 370 by 26, one unit wider than the 24 high fill on each side.
        r.FillRoundedRect(new Vector2(0f, 0f), new Vector2(SceneArt.BarWidth - (2f * SceneArt.BarInset) + 2f, SceneArt.FillHeight + 2f), (SceneArt.FillHeight * 0.5f) + 1f, new Color(52, 34, 20));
    }

    public static void PaintBarCap(IRenderer r)
    {
        float radius = SceneArt.FillHeight * 0.5f;
        r.FillCircle(Vector2.Zero, radius, FillFace);
        r.FillEllipse(new Vector2(0f, radius * 0.35f), new Vector2(radius * 0.8f, radius * 0.28f), 0f, FillGloss);
    }

    public static void PaintBarBody(IRenderer r)
    {
        float h = SceneArt.FillHeight;
        r.FillRect(Vector2.Zero, new Vector2(2f, h), 0f, FillFace);
        // The gloss must line up with the cap's: centre 24 * 0.175 = 12 * 0.35 = 4.2, height 6.72
        // in both. Changing one alone leaves a step where they join.
        r.FillRect(new Vector2(0f, h * 0.175f), new Vector2(2f, h * 0.28f * 2f * 0.5f), 0f, FillGloss);
    }

    // A plank hung from a branch by two ropes, the title is written on it.
    public static void PaintTitleSign(IRenderer r)
    {
        var size = SceneArt.SignSize;
        float ropeX = size.X * 0.32f;
        foreach (float x in (ReadOnlySpan<float>)[-ropeX, ropeX])
        {
            // Each rope starts 6 below the plank's top edge and ends at the branch's centre line,
            // so both ends are hidden by shapes painted later.
            r.DrawLine(new Vector2(x, size.Y * 0.5f - 6f), new Vector2(x * 0.9f, (size.Y * 0.5f) + 62f), 5f, Rope);
        }

        // The branch's top is at 75 + 62 + 8 = 145, exactly the half height BoundsOf gives the
        // sign.
        r.FillRoundedRect(new Vector2(0f, (size.Y * 0.5f) + 62f), new Vector2(size.X + 10f, 16f), 8f, SignRim);
        r.FillRoundedRect(new Vector2(0f, -6f), size, 26f, new Color(40, 26, 14, 80));
        r.FillRoundedRect(Vector2.Zero, size, 26f, SignRim);
        r.FillRoundedRect(new Vector2(0f, 2f), size - new Vector2(12f), 21f, SignFace);
        // Grain: a few long lighter strokes across the plank.
        for (int i = 0; i < 4; i++)
        {
            float y = -size.Y * 0.3f + (i * size.Y * 0.2f);
            float inset = 40f + (i % 2 * 30f);
            r.DrawLine(new Vector2(-size.X * 0.5f + inset, y), new Vector2(size.X * 0.5f - inset - 20f, y + 3f), 2.5f, SignFace.Shade(1.12f));
        }

        foreach (float x in (ReadOnlySpan<float>)[-ropeX, ropeX])
        {
            r.FillCircle(new Vector2(x, size.Y * 0.5f - 16f), 6f, SignRim.Shade(0.8f));
        }
    }

    public static void PaintRays(IRenderer r)
    {
        float reach = SceneArt.RaysReach;
        for (int i = 0; i < RayCount; i++)
        {
            float a = i * MathF.Tau / RayCount;
            // Half a ray's angle: 14 rays stand about 25.7 degrees apart and each spans about
            // 11.6, so gaps stay between them.
            float half = MathF.PI / RayCount * 0.45f;
            var tip1 = new Vector2(MathF.Cos(a - half), MathF.Sin(a - half)) * reach;
            var tip2 = new Vector2(MathF.Cos(a + half), MathF.Sin(a + half)) * reach;
            r.FillTriangle(Vector2.Zero, tip1, tip2, RayTint);
        }
    }
}
