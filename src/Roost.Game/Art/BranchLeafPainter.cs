using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>Leaves and twigs for branches: a leaf is an outlined ellipse with a vein.</summary>
internal static class BranchLeafPainter
{
    private static readonly Color LeafLight = new(122, 190, 92);
    private static readonly Color LeafDark = new(82, 156, 72);
    private static readonly Color LeafEdge = new(44, 92, 46);
    private static readonly Color Vein = new(178, 222, 140);
    private static readonly Color TwigWood = new(120, 80, 50);
    private static readonly Color TwigEdge = new(72, 46, 28);

    /// <summary>
    /// A leaf from <paramref name="stem"/>; <paramref name="angle"/> is for a branch
    /// growing to the right and is mirrored for one growing left.
    /// </summary>
    public static void Leaf(IRenderer r, in BranchFrame f, Vector2 stem, float angle, float length, bool dark)
    {
        var a = f.OutSign > 0f ? angle : 180f - angle;
        var (s, k) = MathF.SinCos(a * (MathF.PI / 180f));
        var dir = new Vector2(k, s);
        var len = length * f.Scale;
        var centre = stem + dir * (len * 0.5f);
        var radii = new Vector2(len * 0.5f, len * 0.21f);
        var edge = 1.3f * f.Scale;
        r.FillEllipse(centre, radii + new Vector2(edge), a, LeafEdge);
        r.FillEllipse(centre, radii, a, (dark ? LeafDark : LeafLight));

        // The half towards the light is a shade brighter.
        var side = new Vector2(-dir.Y, dir.X) * (len * 0.07f);
        r.FillEllipse(centre + side, radii * new Vector2(0.8f, 0.45f), a, Color.White.WithAlpha(0.14f));
        r.DrawLine(stem + dir * (len * 0.12f), stem + dir * (len * 0.8f), 1f * f.Scale, Vein.Faded(0.9f));
    }

    /// <summary>A twig from <paramref name="from"/>; returns where it ends, for leaves.</summary>
    public static Vector2 Twig(IRenderer r, in BranchFrame f, Vector2 from, float angle, float length)
    {
        var a = f.OutSign > 0f ? angle : 180f - angle;
        var (s, k) = MathF.SinCos(a * (MathF.PI / 180f));
        var to = from + new Vector2(k, s) * (length * f.Scale);
        ArtShapes.RoundLine(r, from, to, 5.6f * f.Scale, TwigEdge);
        ArtShapes.RoundLine(r, from, to, 3f * f.Scale, TwigWood);
        return to;
    }

    /// <summary>Three leaves hanging from the underside at t.</summary>
    public static void HangingCluster(IRenderer r, in BranchFrame f, float t, float h)
    {
        var stem = f.P(t, h);
        Leaf(r, f, stem, -128f, 17f, true);
        Leaf(r, f, stem, -62f, 16f, true);
        Leaf(r, f, stem, -95f, 20f, false);
    }
}
