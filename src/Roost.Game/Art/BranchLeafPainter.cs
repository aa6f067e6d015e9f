using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>Leaves and twigs for branches in the skin's colours: a leaf is an outlined ellipse with a vein.</summary>
internal static class BranchLeafPainter
{
    /// <summary>
    /// A leaf from <paramref name="stem"/>; <paramref name="angle"/> is for a branch
    /// growing to the right and is mirrored for one growing left.
    /// </summary>
    public static void Leaf(IRenderer r, in BranchFrame f, Vector2 stem, float angle, float length, bool dark)
    {
        var skin = f.Skin;
        var a = f.OutSign > 0f ? angle : 180f - angle;
        var (s, k) = MathF.SinCos(a * (MathF.PI / 180f));
        var dir = new Vector2(k, s);
        var len = length * f.Scale;
        var centre = stem + dir * (len * 0.5f);
        var radii = new Vector2(len * 0.5f, len * skin.LeafWidth);
        var edge = 1.3f * f.Scale;
        r.FillEllipse(centre, radii + new Vector2(edge), a, skin.LeafEdge);
        r.FillEllipse(centre, radii, a, dark ? skin.LeafDark : skin.LeafLight);

        // The half towards the light is a shade brighter.
        var side = new Vector2(-dir.Y, dir.X) * (len * 0.07f);
        r.FillEllipse(centre + side, radii * new Vector2(0.8f, 0.45f), a, Color.White.WithAlpha(0.14f));
        r.DrawLine(stem + dir * (len * 0.12f), stem + dir * (len * 0.8f), 1f * f.Scale, skin.Vein.Faded(0.9f));
    }

    /// <summary>A twig from <paramref name="from"/>; returns where it ends, for leaves.</summary>
    public static Vector2 Twig(IRenderer r, in BranchFrame f, Vector2 from, float angle, float length)
    {
        var a = f.OutSign > 0f ? angle : 180f - angle;
        var (s, k) = MathF.SinCos(a * (MathF.PI / 180f));
        var to = from + new Vector2(k, s) * (length * f.Scale);
        ArtShapes.RoundLine(r, from, to, 5.6f * f.Scale, f.Skin.BarkEdge);
        ArtShapes.RoundLine(r, from, to, 3f * f.Scale, Color.Lerp(f.Skin.Bark, f.Skin.BarkEdge, 0.3f));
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
