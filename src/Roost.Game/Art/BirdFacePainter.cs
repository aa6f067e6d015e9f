using System.Numerics;
using Roost.Engine.Drawing;
using static Roost.Game.Art.BirdShape;

namespace Roost.Game.Art;

/// <summary>Eyes, beak, cheeks and mask (a three-quarter face).</summary>
internal static class BirdFacePainter
{
    private static readonly Color Ink = new(28, 22, 30);

    /// <summary>Steps of eye opening the face is painted in; fewer than two steps open reads as shut.</summary>
    public const int EyeSteps = 8;

    /// <summary>The face sprite's variant for how far the eyes are open: 0 is shut.</summary>
    public static int EyeVariant(float open, bool asleep)
    {
        var step = asleep ? 0 : (int)MathF.Round(Math.Clamp(open, 0f, 1f) * EyeSteps);
        return step < 2 ? 0 : step;
    }

    public static void Draw(in BirdCanvas c, int eyeVariant)
    {
        var look = c.Look;

        if (look.Mark == BirdMark.EyeMask)
        {
            c.Ellipse(9.5f, EyeY + 0.3f, 10.5f, 4.9f, -4f, look.MarkColor);
        }

        var open = Math.Clamp(eyeVariant, 0, EyeSteps) / (float)EyeSteps;
        DrawEye(c, FarEyeX, EyeY + 0.4f, 0.86f, open);
        DrawEye(c, NearEyeX, EyeY, 1f, open);

        if (look.Mark == BirdMark.RedCheek)
        {
            c.Ellipse(2.5f, EyeY - 6.5f, 3f, 2.6f, 0f, look.MarkColor);
            c.Ellipse(16f, EyeY - 6.8f, 3.9f, 3.1f, 0f, look.MarkColor);
            c.Ellipse(15.2f, EyeY - 5.9f, 1.3f, 0.8f, 0f, Color.White.WithAlpha(0.5f));
        }

        DrawBeak(c);
    }

    private static void DrawEye(in BirdCanvas c, float x, float y, float size, float open)
    {
        if (open < 0.18f)
        {
            DrawClosedEye(c, x, y - 0.5f, size);
            return;
        }

        c.Ellipse(x, y, 3.9f * size, 4.6f * size * open, 0f, Color.White);
        c.Ellipse(x + 0.8f * size, y - 0.3f, 2.8f * size, 3.4f * size * open, 0f, Ink);
        if (open > 0.55f)
        {
            c.Circle(x + 1.5f * size, y + 1.2f * size, 1.15f * size, Color.White);
            c.Circle(x - 0.2f * size, y - 1.7f * size, 0.55f * size, Color.White);
        }
    }

    private static void DrawClosedEye(in BirdCanvas c, float x, float y, float size)
    {
        // A gentle downward curve, like a smile of the eyelid.
        var ink = c.Look.DarkFace ? new Color(240, 236, 228) : Ink;
        var prev = new Vector2(x - 3.4f * size, y + 0.6f);
        for (var i = 1; i <= 4; i++)
        {
            var t = i / 4f;
            var px = x + (-3.4f + 6.8f * t) * size;
            var py = y + 0.6f - MathF.Sin(t * MathF.PI) * 1.8f * size;
            var next = new Vector2(px, py);
            c.RoundLine(prev, next, 1.3f, ink);
            prev = next;
        }
    }

    private static void DrawBeak(in BirdCanvas c)
    {
        var beak = c.Look.Beak;
        var upperBase = new Vector2(16.2f, 37.6f);
        var lowerBase = new Vector2(16.6f, 32.8f);
        var tip = new Vector2(24.5f, 35.4f);
        c.Triangle(upperBase, lowerBase, tip, beak, true);

        // The lower half a shade darker reads as an open-able bill.
        var mid = new Vector2(16.5f, 34.9f);
        c.Triangle(mid, lowerBase, tip, beak.Shade(0.82f), false);
        c.Ellipse(18.5f, 36.6f, 2.2f, 0.7f, -10f, Color.White.WithAlpha(0.45f));
    }
}
