/*
 * Draws the decoration that a skin's Ornament names, in two passes that BranchWoodPainter.Paint
 * makes around the wood. Behind runs before the bark, so the bark covers the upper end of what
 * hangs; Front runs last, over the cut end and the tip leaves. A pass does nothing for a kind its
 * switch leaves out, while Blossoms and SnowCap appear in both. Hanging things start with Thread,
 * whose end point places the fruit, star or lantern. Distances along t and radii are multiplied by
 * Scale here, but heights handed to P are not, because P scales them itself.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// A branch skin's ornaments: things hanging under the wood (painted behind it) and things at
/// the tip or lying on top (painted in front). Nothing stands up where birds perch.
/// </summary>
internal static class BranchOrnamentPainter
{
    public static void Behind(IRenderer r, in BranchFrame f, int thumb)
    {
        var skin = f.Skin;
        // Anchor height, 4 units above the wood's lower edge at the closed end. With
        // ThicknessScale 1 it is 1.5 - 20 + 4 = -14.5 against an edge at -18.5, so there the bark
        // painted later hides the start of the thread.
        var under = BranchWoodPainter.Top - f.Thickness(0f) + 4f;
        // Decor adds the picture's shift and clamps to 0..Length: with Length 100, thumb 1 and a
        // shift of 8 the two places are 50 and 90. Paint clamps thumb to 1..4, so the last arm
        // serves 4.
        var first = f.Decor(thumb switch { 1 => 0.42f, 2 => 0.62f, 3 => 0.3f, _ => 0.86f });
        var second = f.Decor(thumb switch { 1 => 0.82f, 2 => 0.14f, 3 => 0.72f, _ => 0.4f });
        switch (skin.Ornament)
        {
            case BranchOrnament.Berries:
                Berries(r, f, f.P(first, under), skin.OrnamentColor);
                break;
            case BranchOrnament.Olives:
                Hanging(r, f, f.P(first, under), 8f, skin.OrnamentColor, 3.4f, 4.6f);
                Hanging(r, f, f.P(first + 7f * f.Scale, under), 5f, skin.OrnamentColor.Shade(0.85f), 3.2f, 4.4f);
                break;
            case BranchOrnament.Stars:
                Thread(r, f, f.P(first, under), 14f, out var a);
                // The centre is 5 units below the thread's end and the radius is 6, so on a level
                // branch the top point overlaps the thread by 1 unit.
                Star(r, a - f.Up * (5f * f.Scale), 6f * f.Scale, skin.OrnamentColor, skin.OrnamentAccent);
                Thread(r, f, f.P(second, under), 6f, out var b);
                Star(r, b - f.Up * (4f * f.Scale), 4.5f * f.Scale, skin.OrnamentColor, skin.OrnamentAccent);
                break;
            case BranchOrnament.Blossoms:
                Blossom(r, f.P(first, under + 1f), 5f * f.Scale, skin.OrnamentColor, skin.OrnamentAccent);
                Blossom(r, f.P(first + 9f * f.Scale, under - 2f), 4f * f.Scale, skin.OrnamentColor, skin.OrnamentAccent);
                Blossom(r, f.P(second, under), 4.5f * f.Scale, skin.OrnamentColor, skin.OrnamentAccent);
                break;
            case BranchOrnament.Citrus:
                Hanging(r, f, f.P(first, under), 7f, skin.OrnamentColor, 6.5f, 6.5f);
                // The angle is the one for a branch growing right; Leaf mirrors it for the other
                // side.
                BranchLeafPainter.Leaf(r, f, f.P(first, under), -40f, 13f, false);
                break;
            case BranchOrnament.Lanterns:
                Lantern(r, f, f.P(first, under), skin.OrnamentColor, skin.OrnamentAccent);
                break;
            case BranchOrnament.SnowCap:
                Icicles(r, f, skin.OrnamentAccent);
                break;
        }
    }

    public static void Front(IRenderer r, in BranchFrame f, int thumb)
    {
        var skin = f.Skin;
        // Tulip stems start 3 units back from the end and 1 below the wood's top, so they are
        // rooted on the wood.
        var tipTop = f.P(f.Length - 3f * f.Scale, BranchWoodPainter.Top - 1f);
        switch (skin.Ornament)
        {
            case BranchOrnament.Tulips:
                Tulip(r, f, tipTop, 62f, 16f, skin.OrnamentColor);
                // Thumbnails 2 and 4 get the accent colour on the shorter tulip, 1 and 3 a shade
                // of the main colour.
                Tulip(r, f, tipTop, 34f, 12f, thumb % 2 == 0 ? skin.OrnamentAccent : skin.OrnamentColor.Shade(0.9f));
                break;
            case BranchOrnament.Blossoms:
                Blossom(r, f.P(f.Length + 2f * f.Scale, BranchWoodPainter.Top + 2f), 5.5f * f.Scale, skin.OrnamentColor, skin.OrnamentAccent);
                break;
            case BranchOrnament.SnowCap:
                SnowCap(r, f, skin.OrnamentColor);
                break;
        }
    }

    private static void Thread(IRenderer r, in BranchFrame f, Vector2 from, float length, out Vector2 end)
    {
        // Going against Up keeps the thread square to the branch, so on a sloping branch it tilts
        // along with the wood.
        end = from - f.Up * (length * f.Scale);
        r.DrawLine(from, end, 0.9f * f.Scale, f.Skin.BarkEdge.Faded(0.8f));
    }

    private static void Hanging(IRenderer r, in BranchFrame f, Vector2 from, float stem, Color fruit, float rx, float ry)
    {
        Thread(r, f, from, stem, out var end);
        // One vertical radius below the thread's end, so the top of the fruit just touches it.
        var centre = end - f.Up * (ry * f.Scale);
        r.FillEllipse(centre, new Vector2(rx + 1.2f, ry + 1.2f) * f.Scale, f.Angle, fruit.Shade(0.6f));
        r.FillEllipse(centre, new Vector2(rx, ry) * f.Scale, f.Angle, fruit);
        r.FillCircle(centre + (f.Up * ry * 0.35f - f.Along * rx * 0.35f) * f.Scale, rx * 0.3f * f.Scale, Color.White.WithAlpha(0.45f));
    }

    private static void Berries(IRenderer r, in BranchFrame f, Vector2 from, Color berry)
    {
        Thread(r, f, from, 5f, out var end);
        var s = f.Scale;
        Berry(r, end - f.Up * (3f * s) - f.Along * (3f * s), 3f * s, berry);
        Berry(r, end - f.Up * (3.5f * s) + f.Along * (3f * s), 3f * s, berry.Shade(0.88f));
        Berry(r, end - f.Up * (8f * s), 3.2f * s, berry);
    }

    private static void Berry(IRenderer r, Vector2 at, float radius, Color berry)
    {
        // The radius arrives already scaled, so this 0.9 rim keeps its width at any scale.
        r.FillCircle(at, radius + 0.9f, berry.Shade(0.55f));
        r.FillCircle(at, radius, berry);
        r.FillCircle(at + new Vector2(-radius * 0.35f, radius * 0.35f), radius * 0.35f, Color.White.WithAlpha(0.55f));
    }

    /// <summary>A five-pointed star from ten triangles round its centre.</summary>
    internal static void Star(IRenderer r, Vector2 centre, float radius, Color fill, Color glow)
    {
        r.FillCircle(centre, radius * 1.5f, glow.WithAlpha(0.25f));
        for (var i = 0; i < 5; i++)
        {
            // The points lie at 90, 162, 234, 306 and 378 degrees, with a notch 36 degrees to each
            // side at 0.42 of the radius. Neighbours share a notch (90 + 36 = 162 - 36 = 126), so
            // the triangles close without gaps.
            var a0 = (90f + i * 72f) * (MathF.PI / 180f);
            var a1 = a0 + 36f * (MathF.PI / 180f);
            var a2 = a0 - 36f * (MathF.PI / 180f);
            var tip = centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius;
            var left = centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * (radius * 0.42f);
            var right = centre + new Vector2(MathF.Cos(a2), MathF.Sin(a2)) * (radius * 0.42f);
            r.FillTriangle(tip, left, centre, fill);
            r.FillTriangle(tip, centre, right, fill);
        }
    }

    /// <summary>Five round petals round a coloured heart.</summary>
    internal static void Blossom(IRenderer r, Vector2 centre, float radius, Color petal, Color heart)
    {
        for (var i = 0; i < 5; i++)
        {
            // Starting at 18 degrees puts the second petal at 90, straight up. Petal centres sit
            // at 0.55 of the radius and their rims add 0.55, so a blossom reaches 1.1 times the
            // radius it is given.
            var a = (18f + i * 72f) * (MathF.PI / 180f);
            var at = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (radius * 0.55f);
            r.FillCircle(at, radius * 0.55f, petal.Shade(0.82f));
            r.FillCircle(at, radius * 0.45f, petal);
        }

        r.FillCircle(centre, radius * 0.3f, heart);
    }

    private static void Tulip(IRenderer r, in BranchFrame f, Vector2 from, float angle, float length, Color bloom)
    {
        var a = f.OutSign > 0f ? angle : 180f - angle;
        var (s, k) = MathF.SinCos(a * (MathF.PI / 180f));
        var dir = new Vector2(k, s);
        var head = from + dir * (length * f.Scale);
        ArtShapes.RoundLine(r, from, head, 1.8f * f.Scale, f.Skin.LeafDark);
        // Leaf does its own mirroring, so it must get angle and not the mirrored a, which would be
        // flipped twice. For 62 on a branch growing left the stem points to 118, and the leaf's 22
        // becomes 158.
        BranchLeafPainter.Leaf(r, f, from + dir * (length * 0.3f * f.Scale), angle - 40f, 9f, true);
        var w = 4f * f.Scale;
        // Turning by a - 90 lays the second, longer radius along the stem.
        r.FillEllipse(head + dir * w, new Vector2(w * 1.15f, w * 1.35f), a - 90f, bloom.Shade(0.7f));
        r.FillEllipse(head + dir * w, new Vector2(w, w * 1.2f), a - 90f, bloom);
        var side = new Vector2(-dir.Y, dir.X) * w;
        // The two halves of the pointed top share the tip and the middle of the base, and differ
        // only in side and shade.
        r.FillTriangle(head + dir * (w * 2.6f), head + dir * (w * 1.2f) + side * 0.9f, head + dir * (w * 1.2f), bloom.Shade(0.88f));
        r.FillTriangle(head + dir * (w * 2.6f), head + dir * (w * 1.2f) - side * 0.9f, head + dir * (w * 1.2f), bloom.Shade(1.08f));
    }

    private static void Lantern(IRenderer r, in BranchFrame f, Vector2 from, Color body, Color trim)
    {
        Thread(r, f, from, 6f, out var top);
        var s = f.Scale;
        // The dark rim reaches 9.5 units up from a centre 9 below the thread's end, so the two
        // overlap by half a unit.
        var centre = top - f.Up * (9f * s);
        r.FillEllipse(centre, new Vector2(8.5f, 9.5f) * s, f.Angle, body.Shade(0.6f));
        r.FillEllipse(centre, new Vector2(7.5f, 8.5f) * s, f.Angle, body);
        r.FillEllipse(centre, new Vector2(3.2f, 8.5f) * s, f.Angle, body.Shade(1.15f));
        r.FillRect(top - f.Up * (0.8f * s), new Vector2(8f, 2.4f) * s, f.Angle, trim);
        r.FillRect(centre - f.Up * (8.8f * s), new Vector2(8f, 2.4f) * s, f.Angle, trim);
        r.DrawLine(centre - f.Up * (10f * s), centre - f.Up * (17f * s), 1.6f * s, trim);
    }

    private static void SnowCap(IRenderer r, in BranchFrame f, Color snow)
    {
        var t0 = -BranchWoodPainter.Overhang * f.Scale;
        var top = BranchWoodPainter.Top;
        r.FillTriangle(f.P(t0, top - 2f), f.P(f.Length, top - 2f), f.P(f.Length, top + 2.5f), snow);
        r.FillTriangle(f.P(t0, top - 2f), f.P(f.Length, top + 2.5f), f.P(t0, top + 2.5f), snow);
        var step = 23f * f.Scale;
        var i = 0;
        // BranchFrame turns a scale of zero or less into 1, so the step is positive and the loop
        // moves on.
        for (var t = t0; t < f.Length; t += step, i++)
        {
            // Seeding with the index and Grain gives a branch the same lumps at every painting,
            // with radii from 2.6 to 4.4 units.
            var lump = 2.6f + BranchWoodPainter.Hash(i, f.Grain + 3) * 1.8f;
            r.FillCircle(f.P(t + step * 0.5f, top + 1.5f), lump * f.Scale, snow);
        }

        r.FillCircle(f.P(f.Length, top - 0.5f), 4.2f * f.Scale, snow);
        r.FillEllipse(f.P(f.Length * 0.5f, top + 3f), new Vector2(f.Length * 0.4f, 0.8f * f.Scale), f.Angle, Color.White.WithAlpha(0.7f));
    }

    private static void Icicles(IRenderer r, in BranchFrame f, Color ice)
    {
        var s = f.Scale;
        var step = 37f * s;
        var i = 0;
        // With Length 120 and Scale 1 the icicles hang at 25.9, 62.9 and 99.9; the next, 136.9, is
        // past the limit of 112.
        for (var t = step * 0.7f; t < f.Length - 8f * s; t += step, i++)
        {
            // Thickness is taken at this t so the roots follow the taper, 2 units above the lower
            // edge, where the bark painted later covers them. Lengths run from 5 to 12 units.
            var bottom = BranchWoodPainter.Top - f.Thickness(t) + 2f;
            var len = 5f + BranchWoodPainter.Hash(i, f.Grain + 9) * 7f;
            r.FillTriangle(f.P(t - 2.4f * s, bottom), f.P(t + 2.4f * s, bottom), f.P(t, bottom - len), ice);
        }
    }
}
