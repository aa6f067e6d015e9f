/*
 * Paints a whole branch back to front, so the order of calls in Paint decides what covers what:
 * shadow, hanging leaves and ornaments, outline, bark and its shading, grain or joints, end cap,
 * cut face, then the leaves and ornaments at the tip. Shapes are placed through BranchFrame.P,
 * where t is already in scaled units and h is in local ones, so offsets along t need a factor of
 * Scale and heights do not. Band and EndCap together form the tapered body. Variation comes from
 * Hash and the thumbnail, with no state kept between calls.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>Paints a perch branch in its skin: tapered bark (or marble, or bamboo) with grain, knots, leaves, ornaments and a soft shadow.</summary>
internal static class BranchWoodPainter
{
    // The wood's top sits a little above the perch line so feet sink into the bark.
    public const float Top = 1.5f;
    /// <summary>
    /// Width of the dark outline in local units: the edge shape is the bark shape grown by this
    /// much and painted first.
    /// </summary>
    private const float Edge = 1.5f;

    private static readonly Color ShadowTint = new(30, 44, 40);

    /// <summary>The wood reaches this far back past the closed end, in local units.</summary>
    public const float Overhang = 40f;

    public static void Paint(IRenderer r, in BranchFrame f, int thumbnail)
    {
        // The painters below give 4, or no case at all, to numbers outside their arms, so the
        // range is settled once here.
        var thumb = Math.Clamp(thumbnail, 1, 4);
        var t0 = -Overhang * f.Scale;
        var t1 = f.Length;

        // Soft shadow: two faint copies dropped below.
        Band(r, f, t0, t1, 0f, 1f, 0f, -10f, ShadowTint.WithAlpha(0.10f));
        Band(r, f, t0, t1, 0f, 1f, 0f, -6f, ShadowTint.WithAlpha(0.12f));

        var skin = f.Skin;
        // Has to come before the bark, which hides the stems of the leaves and the threads of the
        // ornaments.
        DrawLeavesBehind(r, f, thumb);
        BranchOrnamentPainter.Behind(r, f, thumb);

        Band(r, f, t0, t1, 0f, 1f, Edge, 0f, skin.BarkEdge);
        EndCap(r, f, Edge, skin.BarkEdge);
        Band(r, f, t0, t1, 0f, 1f, 0f, 0f, skin.Bark);
        // Shading by strips: the lowest 28 percent of the thickness is dark, and a light strip
        // runs from 10 to 30 percent below the top.
        Band(r, f, t0, t1, 0.72f, 1f, 0f, 0f, skin.BarkDark);
        Band(r, f, t0, t1, 0.1f, 0.3f, 0f, 0f, skin.BarkLight);
        switch (skin.Material)
        {
            case BranchMaterial.Bamboo:
                DrawNodes(r, f, t0);
                break;
            case BranchMaterial.Marble:
                DrawGrain(r, f, thumb, 0.8f, 2.2f);
                break;
            default:
                DrawGrain(r, f, thumb, 1.3f, 1f);
                DrawKnot(r, f, thumb);
                break;
        }

        // Comes after the strips and the grain to cover the strips' square ends at the tip. Its
        // radius is Edge smaller than the earlier cap's, so a dark rim stays visible.
        EndCap(r, f, 0f, skin.Bark);
        DrawCutFace(r, f);
        DrawLeavesFront(r, f, thumb);
        BranchOrnamentPainter.Front(r, f, thumb);
    }

    /// <summary>A strip between fractions of the thickness (0 top, 1 bottom), grown and dropped in local units.</summary>
    private static void Band(IRenderer r, in BranchFrame f, float t0, float t1, float k0, float k1, float grow, float drop, Color color)
    {
        // Thickness clamps t, so the wood at t0, back past the closed end, is as thick as at 0.
        // The long sides run straight from there to t1, spreading the taper over the overhang too.
        var th0 = f.Thickness(0f);
        var th1 = f.Thickness(t1);
        // A fraction k lies at Top - thickness * k: with a thickness of 20, the strip from 0.72 to
        // 1 spans heights -12.9 to -18.5. Growing moves the top up and the bottom down, but does
        // not lengthen the strip.
        var a = f.P(t0, Top - th0 * k0 + grow + drop);
        var b = f.P(t1, Top - th1 * k0 + grow + drop);
        var c = f.P(t1, Top - th1 * k1 - grow + drop);
        var d = f.P(t0, Top - th0 * k1 - grow + drop);
        r.FillTriangle(a, b, c, color);
        r.FillTriangle(a, c, d, color);
        // Only the shadows are dropped, and they get their round end here; the solid body gets its
        // own from EndCap.
        if (drop != 0f)
        {
            r.FillCircle(f.P(t1, Top - th1 * 0.5f + drop), (th1 * 0.5f + grow) * f.Scale, color);
        }
    }

    private static void EndCap(IRenderer r, in BranchFrame f, float grow, Color color)
    {
        var th = f.Thickness(f.Length);
        r.FillCircle(f.P(f.Length, Top - th * 0.5f), (th * 0.5f + grow) * f.Scale, color);
    }

    private static void DrawCutFace(IRenderer r, in BranchFrame f)
    {
        // The sawn end faces out a little: an ellipse with growth rings.
        var th = f.Thickness(f.Length);
        var at = f.P(f.Length + 1.5f * f.Scale, Top - th * 0.5f);
        // Narrow along the branch and full height across it: a thickness of 13 gives radii of 3.9
        // and 6.5 units.
        var radii = new Vector2(th * 0.3f, th * 0.5f) * f.Scale;
        var angle = f.Angle;
        var skin = f.Skin;
        r.FillEllipse(at, radii + new Vector2(Edge * f.Scale), angle, skin.BarkEdge);
        r.FillEllipse(at, radii, angle, skin.CutFace);
        switch (skin.Material)
        {
            case BranchMaterial.Bamboo:
                // A hollow cane.
                r.FillEllipse(at, radii * 0.62f, angle, skin.CutRing);
                break;
            case BranchMaterial.Marble:
                r.FillEllipse(at, radii * 0.7f, angle, skin.CutRing.Faded(0.5f));
                break;
            default:
                // Each ellipse covers the middle of the one before, so they must go from large to
                // small. What remains is a ring between 0.52 and 0.66 of the radii and a dark
                // heart of 0.2.
                r.FillEllipse(at, radii * 0.66f, angle, skin.CutRing);
                r.FillEllipse(at, radii * 0.52f, angle, skin.CutFace);
                r.FillEllipse(at, radii * 0.2f, angle, skin.CutRing);
                break;
        }
    }

    // Wood grain is short dashes; marble veins are thin and long.
    private static void DrawGrain(IRenderer r, in BranchFrame f, int thumb, float lineWidth, float stretch)
    {
        var color = f.Skin.Grain.Faded(0.85f);
        var width = lineWidth * f.Scale;
        var step = 19f * f.Scale;
        var i = 0;
        // Starts halfway into the overhang so the grain runs off past the closed end. With Length
        // 100 and Scale 1 it begins dashes at -20, -1, 18, 37, 56 and 75, before their jitter.
        for (var t = -Overhang * f.Scale * 0.5f; t < f.Length - 14f * f.Scale; t += step, i++)
        {
            var th = f.Thickness(t);
            // Keeps each dash's start between 30 and 80 percent of the thickness, below the light
            // strip.
            var k = 0.3f + Hash(thumb + f.Grain * 5, i) * 0.5f;
            // Wood dashes are 8 to 19 units long; the marble stretch of 2.2 makes that about 18 to
            // 42.
            var len = (8f + Hash(i, thumb + 7 + f.Grain) * 11f) * stretch * f.Scale;
            var start = t + Hash(i + 3, thumb) * 6f * f.Scale;
            var h = Top - th * k;
            // Long marble veins stop short of the cut end.
            var end = stretch > 1f ? MathF.Min(start + len, f.Length - 6f * f.Scale) : start + len;
            ArtShapes.RoundLine(r, f.P(start, h), f.P(end, h + (Hash(i, 11) - 0.5f) * 2.5f * stretch), width, color);
        }
    }

    /// <summary>Bamboo's joints: a dark line with a light lip every cane length.</summary>
    private static void DrawNodes(IRenderer r, in BranchFrame f, float t0)
    {
        var step = 58f * f.Scale;
        var skin = f.Skin;
        // With Length 120 and Scale 1 the joints fall at -11, 47 and 105, and the loop ends at
        // 110, clear of the cut end.
        for (var t = t0 + step * 0.5f; t < f.Length - 10f * f.Scale; t += step)
        {
            var th = f.Thickness(t);
            ArtShapes.RoundLine(r, f.P(t, Top - 1f), f.P(t, Top - th + 1f), 2.2f * f.Scale, skin.BarkEdge.Faded(0.8f));
            ArtShapes.RoundLine(r, f.P(t + 2.4f * f.Scale, Top - 1.5f), f.P(t + 2.4f * f.Scale, Top - th + 1.5f), 1.4f * f.Scale, skin.BarkLight);
        }
    }

    private static void DrawKnot(IRenderer r, in BranchFrame f, int thumb)
    {
        // Slides with the same Decor shift as the leaves, so a picture's offset moves them
        // together until the clamp at either end.
        var t = f.Decor(thumb switch { 1 => 0.55f, 2 => 0.22f, 3 => 0.78f, _ => 0.38f });
        var th = f.Thickness(t);
        var at = f.P(t, Top - th * 0.55f);
        var s = f.Scale;
        r.FillEllipse(at, new Vector2(4.8f, 3f) * s, f.Angle, f.Skin.BarkEdge);
        r.FillEllipse(at, new Vector2(3.3f, 1.9f) * s, f.Angle, f.Skin.BarkLight);
        r.FillEllipse(at, new Vector2(1.6f, 0.9f) * s, f.Angle, f.Skin.BarkDark);
    }

    private static void DrawLeavesBehind(IRenderer r, in BranchFrame f, int thumb)
    {
        // Measured at the closed end, where the wood is thickest, so places farther out add 1 to 3
        // units to stay behind the thinner wood. At 0.64 of the length the lower edge is about
        // -14.0, and -15.5 + 2 = -13.5 is still above it.
        var bottom = Top - f.Thickness(0f) + 3f;
        switch (thumb)
        {
            case 1:
                BranchLeafPainter.HangingCluster(r, f, f.Decor(0.16f), bottom);
                break;
            case 2:
                BranchLeafPainter.HangingCluster(r, f, f.Decor(0.36f), bottom + 1f);
                BranchLeafPainter.Leaf(r, f, f.P(f.Decor(0.8f), bottom + 3f), -70f, 15f, false);
                break;
            case 3:
                {
                    // The twig is painted first because its returned end is where both leaves
                    // attach.
                    var end = BranchLeafPainter.Twig(r, f, f.P(f.Decor(0.5f), bottom + 2f), -55f, 16f);
                    BranchLeafPainter.Leaf(r, f, end, -40f, 17f, false);
                    BranchLeafPainter.Leaf(r, f, end, -105f, 15f, true);
                    break;
                }

            default:
                BranchLeafPainter.HangingCluster(r, f, f.Decor(0.12f), bottom);
                BranchLeafPainter.HangingCluster(r, f, f.Decor(0.64f), bottom + 2f);
                break;
        }
    }

    private static void DrawLeavesFront(IRenderer r, in BranchFrame f, int thumb)
    {
        // Only at the very tip, past where birds stand.
        var tip = f.P(f.Length - 2f * f.Scale, Top - f.Thickness(f.Length) * 0.6f);
        // Thumbnail 2 has no leaves at the tip.
        switch (thumb)
        {
            case 1:
                {
                    var end = BranchLeafPainter.Twig(r, f, tip, 38f, 13f);
                    BranchLeafPainter.Leaf(r, f, end, 62f, 15f, false);
                    BranchLeafPainter.Leaf(r, f, end, 8f, 13f, true);
                    break;
                }

            case 3:
                BranchLeafPainter.Leaf(r, f, tip, 28f, 16f, false);
                break;
            case 4:
                BranchLeafPainter.Leaf(r, f, tip, -20f, 15f, true);
                BranchLeafPainter.Leaf(r, f, tip, 30f, 17f, false);
                break;
        }
    }

    // Stable pseudo-random 0..1 so each variant keeps its grain from frame to frame.
    internal static float Hash(int a, int b)
    {
        // The products may overflow and wrap, which only mixes the bits. The two multipliers
        // differ, so swapping the arguments generally gives another value.
        var h = (uint)(a * 73856093) ^ (uint)(b * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        // Keeps the low 16 bits, so both 0 and 1 can occur; Hash(0, 0) is exactly 0.
        return (h & 0xffff) / 65535f;
    }
}
