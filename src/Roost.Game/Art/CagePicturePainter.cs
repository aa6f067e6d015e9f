/*
 * Paints the fixed pieces of the cage pictures around the origin, one piece per call, from stacked
 * strokes and rounded shapes. Paint picks the piece by its part number and hands it to helpers
 * that place everything relative to a given point and multiply offsets and widths by u, which is 1
 * in each call here. Y grows upwards. Outlines come from paint order: a wider dark shape goes down
 * first and a narrower, lighter one on top, so swapping such a pair would hide the lighter one.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>The still parts of the two cage pictures of the tutorial cards: a caged bird with its key, and a caged branch with a padlock.</summary>
internal static class CagePicturePainter
{
    private static readonly Color Bar = new(96, 104, 122);
    private static readonly Color BarEdge = new(44, 48, 62);
    private static readonly Color Gold = new(242, 192, 64);
    private static readonly Color GoldEdge = new(150, 104, 30);
    private static readonly Color Bark = new(139, 94, 60);
    private static readonly Color BarkEdge = new(74, 46, 28);
    private static readonly Color Leaf = new(104, 172, 84);

    /// <summary>Paints one still part of a cage picture at unit size: bars, branch or key (see <see cref="MechanicPictureArt"/>).</summary>
    public static void Paint(IRenderer r, int part)
    {
        var at = Vector2.Zero;
        switch (part)
        {
            case MechanicPictureArt.BirdCage:
                DrawBars(r, at + new Vector2(-5f, 0f), 15f, -19f, 13f, 4, 1f);
                break;
            case MechanicPictureArt.Branch:
                // The branch runs from x -29 to 25, past the outer bars of the branch cage, which
                // stand at -21 and 17.
                var from = at + new Vector2(-29f, -11f);
                var to = at + new Vector2(25f, -11f);
                ArtShapes.RoundLine(r, from, to, 9.5f, BarkEdge);
                ArtShapes.RoundLine(r, from, to, 7f, Bark);
                r.FillEllipse(at + new Vector2(20f, -18f), new Vector2(5f, 2.4f), -35f, Leaf);
                break;
            case MechanicPictureArt.BranchCage:
                DrawBars(r, at + new Vector2(-2f, 0f), 19f, -15f, 15f, 5, 1f);
                // Goes on after the bars because it overlaps the middle one, at x -2, and the
                // bottom rail.
                DrawPadlock(r, at + new Vector2(-2f, -10f), 1f);
                break;
            default:
                DrawKey(r, at, 0f, 1f);
                break;
        }
    }

    /// <summary>Vertical bars between a base and a top rail, centred on <paramref name="at"/>.</summary>
    private static void DrawBars(IRenderer r, Vector2 at, float halfWidth, float bottom, float top, int bars, float u)
    {
        var edge = BarEdge;
        var bar = Bar;
        for (var i = 0; i < bars; i++)
        {
            // Spreads the bars evenly from -halfWidth to halfWidth: 15 with 4 bars gives -15, -5,
            // 5 and 15. It needs at least two bars, since one would divide zero by zero and give
            // NaN.
            var x = -halfWidth + 2f * halfWidth * i / (bars - 1);
            ArtShapes.RoundLine(r, at + new Vector2(x, bottom) * u, at + new Vector2(x, top) * u, 3.2f * u, edge);
            ArtShapes.RoundLine(r, at + new Vector2(x, bottom) * u, at + new Vector2(x, top) * u, 1.6f * u, bar);
        }

        // For halfWidth 15 the rail is 36 by 5, and the fill, 2 smaller both ways, leaves a rim 1
        // wide. Rails follow the bars so that they cover the bar ends.
        var rail = new Vector2(2f * halfWidth + 6f, 5f) * u;
        r.FillRoundedRect(at + new Vector2(0f, top + 1f) * u, rail, 2.5f * u, edge);
        r.FillRoundedRect(at + new Vector2(0f, top + 1f) * u, rail - new Vector2(2f) * u, 1.5f * u, bar);
        r.FillRoundedRect(at + new Vector2(0f, bottom - 1f) * u, rail, 2.5f * u, edge);
        r.FillRoundedRect(at + new Vector2(0f, bottom - 1f) * u, rail - new Vector2(2f) * u, 1.5f * u, bar);
        r.DrawRing(at + new Vector2(0f, top + 6f) * u, 3f * u, 1.6f * u, edge);
    }

    /// <summary>
    /// The shackle is a full ring centred 5 up; the body, painted later and reaching 5.75 up, hides
    /// its lower part and leaves an arch.
    /// </summary>
    private static void DrawPadlock(IRenderer r, Vector2 at, float u)
    {
        r.DrawRing(at + new Vector2(0f, 5f) * u, 4.4f * u, 3.4f * u, GoldEdge);
        r.DrawRing(at + new Vector2(0f, 5f) * u, 4.4f * u, 1.6f * u, Bar);
        r.FillRoundedRect(at, new Vector2(14f, 11.5f) * u, 3f * u, GoldEdge);
        r.FillRoundedRect(at, new Vector2(11.6f, 9.1f) * u, 2.2f * u, Gold);
        r.FillCircle(at + new Vector2(0f, 0.6f) * u, 1.6f * u, GoldEdge);
        r.FillRect(at + new Vector2(0f, -1.4f) * u, new Vector2(1.2f, 3f) * u, 0f, GoldEdge);
    }

    /// <summary>A gold key whose ring sits at <paramref name="ring"/>, its shaft pointing along <paramref name="degrees"/>.</summary>
    private static void DrawKey(IRenderer r, Vector2 ring, float degrees, float u)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var along = new Vector2(cos, sin);
        var side = new Vector2(-sin, cos);
        // At 0 degrees the tip lies 19 to the right of the ring, and the two bits rise from the
        // shaft at 18 and 13.
        var tip = ring + along * 19f * u;
        var edge = GoldEdge;
        var gold = Gold;
        // The dark strokes of shaft and bits all precede the gold ones, so no dark line cuts
        // across the joins.
        ArtShapes.RoundLine(r, ring, tip, 4.6f * u, edge);
        ArtShapes.RoundLine(r, tip - along * 1f * u, tip - along * 1f * u + side * 5f * u, 4.2f * u, edge);
        ArtShapes.RoundLine(r, tip - along * 6f * u, tip - along * 6f * u + side * 4f * u, 4.2f * u, edge);
        ArtShapes.RoundLine(r, ring, tip, 2.4f * u, gold);
        ArtShapes.RoundLine(r, tip - along * 1f * u, tip - along * 1f * u + side * 5f * u, 2f * u, gold);
        ArtShapes.RoundLine(r, tip - along * 6f * u, tip - along * 6f * u + side * 4f * u, 2f * u, gold);
        r.DrawRing(ring, 5f * u, 4.4f * u, edge);
        r.DrawRing(ring, 5f * u, 2.4f * u, gold);
    }
}
