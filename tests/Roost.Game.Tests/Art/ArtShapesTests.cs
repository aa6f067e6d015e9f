/*
 * Checks how ArtShapes.Grow widens a triangle in three cases: a regular one, a needle-thin one and
 * one with no area.
 */
using System.Numerics;
using Roost.Game.Art;

namespace Roost.Game.Tests.Art;

public sealed class ArtShapesTests
{
    [Fact]
    public void Growing_a_triangle_moves_every_edge_out_by_the_width()
    {
        // Equilateral, side 10: inradius 10 / (2 * sqrt 3).
        var a = new Vector2(0f, 0f);
        var b = new Vector2(10f, 0f);
        var c = new Vector2(5f, 5f * MathF.Sqrt(3f));

        ArtShapes.Grow(a, b, c, 1f, out var ga, out var gb, out var gc);

        // Pushing each edge out by 1 leaves the incentre in place and adds 1 to the inradius:
        // 2.887 becomes 3.887.
        var inradius = 10f / (2f * MathF.Sqrt(3f));
        Assert.Equal(inradius + 1f, Inradius(ga, gb, gc), 3);
    }

    [Fact]
    public void A_sliver_does_not_throw_a_long_spike()
    {
        var a = new Vector2(0f, 0f);
        var b = new Vector2(0f, 1f);
        var tip = new Vector2(40f, 0.5f);

        ArtShapes.Grow(a, b, tip, 1f, out _, out _, out var grownTip);

        // Edges meeting at so sharp a tip, each moved out by 1, would cross about 80 units away,
        // so the tip's travel must be capped.
        Assert.InRange(Vector2.Distance(tip, grownTip), 0.5f, 2.2f + 1e-3f);
    }

    [Fact]
    public void A_degenerate_triangle_stays_put()
    {
        var p = new Vector2(3f, 4f);

        ArtShapes.Grow(p, p, p, 2f, out var ga, out var gb, out var gc);

        Assert.Equal((p, p, p), (ga, gb, gc));
    }

    /// <summary>
    /// Twice the area over the perimeter, for either winding; three equal points would give NaN.
    /// </summary>
    private static float Inradius(Vector2 a, Vector2 b, Vector2 c)
    {
        var perimeter = Vector2.Distance(a, b) + Vector2.Distance(b, c) + Vector2.Distance(c, a);
        var area = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) * 0.5f;
        return 2f * area / perimeter;
    }
}
