/*
 * Paints a theme's corner piece, with the origin at the board's top-left corner, x going right and
 * negative y going down. Paint picks a method by the decor's Corner, and None draws nothing. Sprig
 * serves two themes' pieces, with leaves or with blossoms, and places them through Along on the
 * shared Bough. Shapes should stay within the box ThemeDecorArt declares, x -8 to 176 and y -190
 * to 8. Later shapes cover earlier ones, so the drawing order matters.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>The top-left corner pieces, painted from the corner (the origin) down and to the right.</summary>
internal static class ThemeCornerPainter
{
    private static readonly Color BlossomWood = new(138, 94, 74);

    private static readonly Vector2[] Bough = [new(0f, -14f), new(48f, -30f), new(96f, -58f), new(140f, -96f)];

    public static void Paint(IRenderer r, ThemeDecor d)
    {
        switch (d.Corner)
        {
            case ThemeCorner.Sprig:
                Sprig(r, d.Leaf.Shade(0.55f), d.Main, d.Leaf, d.Accent, false);
                break;
            case ThemeCorner.Blossoms:
                // The wood is a fixed brown here, since the other sprig darkens its leaf colour
                // for it; both petal colours come from Main, one slightly darker.
                Sprig(r, BlossomWood, d.Main, d.Main.Shade(0.9f), d.Accent, true);
                break;
            case ThemeCorner.Lanterns:
                Lanterns(r, d);
                break;
            case ThemeCorner.Stars:
                Stars(r, d);
                break;
            case ThemeCorner.Bunting:
                Bunting(r, d);
                break;
            case ThemeCorner.Icicles:
                Icicles(r, d);
                break;
        }
    }

    private static void Sprig(IRenderer r, Color wood, Color leafA, Color leafB, Color accent, bool blossoms)
    {
        for (var i = 1; i < Bough.Length; i++)
        {
            // The widths taper outwards over the three segments: 7.2, 5.4, 3.6.
            ArtShapes.RoundLine(r, Bough[i - 1], Bough[i], 9f - i * 1.8f, wood);
        }

        for (var i = 0; i < 7; i++)
        {
            var t = 0.1f + i * 0.13f;
            var at = Along(t);
            var down = i % 2 == 0;
            if (blossoms)
            {
                BranchOrnamentPainter.Blossom(r, at + new Vector2(0f, down ? -6f : 5f), 8f - i * 0.5f, i % 3 == 0 ? leafB : leafA, accent);
                continue;
            }

            // Even leaves hang, turning from -70 to -106 degrees, and odd ones point outwards,
            // from 12 to -20; they shorten towards the tip.
            DecorShapes.Leaf(r, at, down ? -70f - i * 6f : 20f - i * 8f, 26f - i, 6f, down ? leafA : leafB);
            if (i % 3 == 1)
            {
                DecorShapes.Ball(r, at + new Vector2(4f, -10f), 3.4f, accent);
            }
        }
    }

    /// <summary>
    /// Finds the point at t (0 to 1) along Bough, giving each segment an equal share of t whatever
    /// its length. For t = 0.49, x is 1.47, so the point lies 0.47 of the way along the second
    /// segment. The clamp keeps t = 1 on the last segment, where i + 1 is still a valid index.
    /// </summary>
    private static Vector2 Along(float t)
    {
        var x = t * (Bough.Length - 1);
        var i = Math.Clamp((int)x, 0, Bough.Length - 2);
        return Vector2.Lerp(Bough[i], Bough[i + 1], x - i);
    }

    private static void Lanterns(IRenderer r, ThemeDecor d)
    {
        var a = new Vector2(0f, -12f);
        var b = new Vector2(170f, -34f);
        DecorShapes.Cord(r, a, b, 18f, 2f, d.Leaf.Shade(0.5f));
        for (var i = 0; i < 2; i++)
        {
            // The ends and the 18 must match the Cord call above, or the lanterns hang off the
            // cord.
            var top = DecorShapes.OnCord(a, b, 18f, 0.35f + i * 0.4f);
            var drop = 16f + i * 20f;
            var centre = top - new Vector2(0f, drop + 16f);
            // Runs to the lantern's centre and is drawn first, so the body hides its lower end.
            r.DrawLine(top, centre, 1.4f, d.Accent.Shade(0.6f));
            r.FillEllipse(centre, new Vector2(17f, 18f), 0f, d.Main.Shade(0.6f));
            r.FillEllipse(centre, new Vector2(15.5f, 16.5f), 0f, d.Main);
            r.FillEllipse(centre, new Vector2(6f, 16.5f), 0f, d.Main.Shade(1.15f));
            r.FillRect(centre + new Vector2(0f, 16.5f), new Vector2(15f, 4f), 0f, d.Accent);
            r.FillRect(centre - new Vector2(0f, 16.5f), new Vector2(15f, 4f), 0f, d.Accent);
            r.DrawLine(centre - new Vector2(0f, 18f), centre - new Vector2(0f, 32f), 2.4f, d.Accent);
        }
    }

    private static void Stars(IRenderer r, ThemeDecor d)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = 22f + i * 40f;
            // Lengths come out as 40, 70, 100 and 130, so the stars step down to the right while
            // they shrink from 11 to 8.
            var len = 40f + (i * 53 % 4) * 30f;
            var end = new Vector2(x, -len);
            r.DrawLine(new Vector2(x, 0f), end, 1.2f, d.Accent.WithAlpha(0.6f));
            BranchOrnamentPainter.Star(r, end - new Vector2(0f, 9f), 11f - i, d.Main, d.Accent);
        }
    }

    private static void Bunting(IRenderer r, ThemeDecor d)
    {
        var a = new Vector2(0f, -10f);
        var b = new Vector2(172f, -30f);
        DecorShapes.Cord(r, a, b, 22f, 1.6f, new Color(90, 70, 60));
        for (var i = 0; i < 6; i++)
        {
            // Each flag takes 0.12 of the cord and leaves a gap of 0.04; the sixth ends at 0.96,
            // just short of the cord's end.
            var left = DecorShapes.OnCord(a, b, 22f, 0.04f + i * 0.16f);
            var right = DecorShapes.OnCord(a, b, 22f, 0.16f + i * 0.16f);
            var tip = (left + right) * 0.5f - new Vector2(0f, 26f);
            var cloth = (i % 3) switch { 0 => d.Main, 1 => Color.White, _ => d.Accent };
            r.FillTriangle(left, right, tip, cloth.Shade(0.8f));
            // The smaller triangle on top leaves the darker cloth showing as a hem.
            r.FillTriangle(left + new Vector2(1.5f, -1f), right + new Vector2(-1.5f, -1f), tip + new Vector2(0f, 2f), cloth);
        }
    }

    private static void Icicles(IRenderer r, ThemeDecor d)
    {
        r.FillRect(new Vector2(80f, -6f), new Vector2(170f, 12f), 0f, Color.White);
        for (var i = 0; i < 8; i++)
        {
            r.FillCircle(new Vector2(8f + i * 21f, -10f), 9f - (i % 3) * 1.5f, Color.White);
        }

        for (var i = 0; i < 9; i++)
        {
            var x = 6f + i * 19f;
            // The lengths are 22, 44, 66, 28, 50, 12, 34, 56, 18. The - i * 2f term shortens them
            // to the right, and with many more icicles it would turn some negative: i = 15 gives
            // -8.
            var len = 22f + (i * 37 % 5) * 12f - i * 2f;
            r.FillTriangle(new Vector2(x - 5f, -14f), new Vector2(x + 5f, -14f), new Vector2(x, -14f - len), d.Main);
            // The glint ends above the icicle's point by 4 units plus a fifth of its length, so
            // the tip keeps the main colour.
            r.FillTriangle(new Vector2(x - 1.5f, -15f), new Vector2(x + 1f, -15f), new Vector2(x - 0.5f, -10f - len * 0.8f), Color.White.WithAlpha(0.7f));
        }
    }
}
