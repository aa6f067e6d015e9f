using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>Small compound shapes the painters share: outlined triangles, polylines, letters.</summary>
internal static class ArtShapes
{
    /// <summary>
    /// Fills a triangle with an outline of <paramref name="width"/>: offsetting every
    /// edge equally is the same as scaling about the incentre, so two fills do it.
    /// </summary>
    public static void OutlinedTriangle(IRenderer r, Vector2 a, Vector2 b, Vector2 c, float width, Color fill, Color outline)
    {
        if (width > 0)
        {
            Grow(a, b, c, width, out var ga, out var gb, out var gc);
            r.FillTriangle(ga, gb, gc, outline);
        }

        r.FillTriangle(a, b, c, fill);
    }

    public static void Grow(Vector2 a, Vector2 b, Vector2 c, float width, out Vector2 ga, out Vector2 gb, out Vector2 gc)
    {
        var la = Vector2.Distance(b, c);
        var lb = Vector2.Distance(a, c);
        var lc = Vector2.Distance(a, b);
        var perimeter = la + lb + lc;
        var area = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) * 0.5f;
        if (perimeter <= 1e-4f || area <= 1e-6f)
        {
            (ga, gb, gc) = (a, b, c);
            return;
        }

        var incentre = (a * la + b * lb + c * lc) / perimeter;
        var inradius = 2f * area / perimeter;
        var k = (inradius + width) / inradius;
        ga = Mitre(a, incentre, k, width);
        gb = Mitre(b, incentre, k, width);
        gc = Mitre(c, incentre, k, width);
    }

    // Sharp corners would throw long spikes; cap how far a corner may move.
    private static Vector2 Mitre(Vector2 v, Vector2 incentre, float k, float width)
    {
        var moved = (v - incentre) * (k - 1f);
        var limit = width * 2.2f;
        var len = moved.Length();
        return len > limit ? v + moved * (limit / len) : v + moved;
    }

    /// <summary>A line with round ends, so joined segments read as one stroke.</summary>
    public static void RoundLine(IRenderer r, Vector2 a, Vector2 b, float thickness, Color color)
    {
        r.DrawLine(a, b, thickness, color);
        r.FillCircle(a, thickness * 0.5f, color);
        r.FillCircle(b, thickness * 0.5f, color);
    }

    /// <summary>A lower-case "z" centred on <paramref name="center"/>, <paramref name="size"/> tall.</summary>
    public static void LetterZ(IRenderer r, Vector2 center, float size, float thickness, Color color)
    {
        var h = size * 0.5f;
        var w = size * 0.45f;
        var tl = center + new Vector2(-w, h);
        var tr = center + new Vector2(w, h);
        var bl = center + new Vector2(-w, -h);
        var br = center + new Vector2(w, -h);
        RoundLine(r, tl, tr, thickness, color);
        RoundLine(r, tr, bl, thickness, color);
        RoundLine(r, bl, br, thickness, color);
    }
}
