/*
 * Paints a theme's bottom strip in board units, with y = 0 on the bottom edge and y going up.
 * Paint picks one method by the decor's Bottom; None matches no case and leaves nothing drawn. The
 * scatter comes from remainders of the loop index, so a theme looks the same each time it is
 * painted. ThemeDecorArt declares a box of x -304 to 304 and y -40 to 64 for these shapes, so
 * larger ones need that box changed too.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>The strips along the bottom edge, centred on it, low enough to leave the board alone.</summary>
internal static class ThemeBottomPainter
{
    /// <summary>
    /// Fixed for all themes; the decor's own colours go to the pebbles and shells.
    /// </summary>
    private static readonly Color SandTone = new(238, 218, 176);

    public static void Paint(IRenderer r, ThemeDecor d)
    {
        switch (d.Bottom)
        {
            case ThemeBottom.Flowers:
                Flowers(r, d);
                break;
            case ThemeBottom.Leaves:
                Leaves(r, d);
                break;
            case ThemeBottom.Sand:
                Sand(r, d);
                break;
            case ThemeBottom.Snow:
                Snow(r, d);
                break;
        }
    }

    private static void Flowers(IRenderer r, ThemeDecor d)
    {
        for (var i = 0; i < 28; i++)
        {
            var x = -266f + i * 19.6f;
            // The remainder runs 0, 2, 4, 1, 3, giving heights 14, 22, 30, 18, 26 before it
            // repeats, so neighbours differ.
            var h = 14f + (i * 37 % 5) * 4f;
            r.FillTriangle(new Vector2(x - 6f, 0f), new Vector2(x + 6f, 0f), new Vector2(x + (i % 2 == 0 ? 3f : -3f), h), d.Leaf.Shade(0.85f + (i % 3) * 0.08f));
            if (i % 3 == 0)
            {
                BranchOrnamentPainter.Blossom(r, new Vector2(x + 4f, h + 4f), 6f, i % 2 == 0 ? d.Main : d.Accent, Color.White.WithAlpha(0.9f));
            }
        }
    }

    private static void Leaves(IRenderer r, ThemeDecor d)
    {
        for (var i = 0; i < 22; i++)
        {
            var x = -262f + i * 24.5f;
            // Heights climb 4, 9, 14, 19 and start over, while the angle below jumps by 67
            // degrees, wrapped into -90 to 89.
            var y = 4f + (i * 29 % 4) * 5f;
            var c = (i % 3) switch { 0 => d.Main, 1 => d.Accent, _ => d.Leaf };
            DecorShapes.Leaf(r, new Vector2(x, y), (i * 67 % 180) - 90f, 18f, 5.5f, c);
        }
    }

    private static void Sand(IRenderer r, ThemeDecor d)
    {
        r.FillRect(new Vector2(0f, 8f), new Vector2(548f, 16f), 0f, SandTone);
        for (var i = 0; i < 12; i++)
        {
            // Radii of 12, 15 and 18 break the flat top at y = 16 into low dunes, up to y = 32.
            r.FillCircle(new Vector2(-260f + i * 47f, 14f), 12f + (i % 3) * 3f, SandTone);
        }

        for (var i = 0; i < 9; i++)
        {
            var at = new Vector2(-240f + i * 60f + (i % 2) * 14f, 10f + (i % 3) * 4f);
            if (i % 3 == 1)
            {
                // A little shell: a fan of ribs.
                r.FillEllipse(at, new Vector2(7f, 5f), 0f, d.Accent.Shade(0.8f));
                r.FillEllipse(at, new Vector2(6f, 4f), 0f, Color.Lerp(d.Accent, Color.White, 0.5f));
                continue;
            }

            r.FillEllipse(at, new Vector2(6f, 3.5f), 0f, d.Main.Shade(0.7f).WithAlpha(0.7f));
        }
    }

    private static void Snow(IRenderer r, ThemeDecor d)
    {
        r.FillRect(new Vector2(0f, 9f), new Vector2(548f, 18f), 0f, d.Main);
        for (var i = 0; i < 10; i++)
        {
            r.FillCircle(new Vector2(-270f + i * 60f, 14f), 22f + (i % 3) * 5f, d.Main);
            // The white cap tops out at 33, 37 or 41 against the mound's 36, 41 or 46, so a rim of
            // the main colour stays visible.
            r.FillCircle(new Vector2(-262f + i * 60f, 18f + (i % 3) * 4f), 15f, Color.White);
        }
    }
}
