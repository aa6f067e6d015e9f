/*
 * Draws the ornament that stands beside the board, chosen by the decoration's Side value. Paint
 * dispatches to one method per ornament, and each draws in fixed units around a local origin at
 * the anchor, with the ground at y 0 and y growing upward. No transform is set here, so the
 * renderer must already be placed at the anchor. Theme colours come from the ThemeDecor, mixed
 * with fixed colours for things like marble and snow, and shapes are layered from back to front.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>The left side pieces, standing on their anchor at the screen's edge and reaching in.</summary>
internal static class ThemeSidePainter
{
    /// <summary>
    /// Without a default case, None and undefined values draw nothing.
    /// </summary>
    public static void Paint(IRenderer r, ThemeDecor d)
    {
        switch (d.Side)
        {
            case ThemeSide.Bush:
                Bush(r, d);
                break;
            case ThemeSide.Column:
                Column(r, d);
                break;
            case ThemeSide.Tulips:
                Tulips(r, d);
                break;
            case ThemeSide.Cactus:
                Cactus(r, d);
                break;
            case ThemeSide.Bamboo:
                Bamboo(r, d);
                break;
            case ThemeSide.Snowman:
                Snowman(r, d);
                break;
        }
    }

    private static void Bush(IRenderer r, ThemeDecor d)
    {
        var leaf = d.Leaf;
        // The two shaded circles lie behind the leaf-coloured ones and show past their edges as a
        // darker rim; both touch the ground at y 0.
        r.FillCircle(new Vector2(18f, 30f), 30f, leaf.Shade(0.7f));
        r.FillCircle(new Vector2(58f, 24f), 24f, leaf.Shade(0.75f));
        r.FillCircle(new Vector2(16f, 34f), 27f, leaf);
        r.FillCircle(new Vector2(52f, 27f), 21f, leaf.Shade(0.92f));
        r.FillCircle(new Vector2(34f, 52f), 20f, leaf.Shade(1.06f));
        r.FillCircle(new Vector2(26f, 60f), 8f, Color.White.WithAlpha(0.16f));
        for (var i = 0; i < 6; i++)
        {
            // The remainder scatters the blossoms without a random source, so they keep their
            // places from frame to frame. It runs 0, 4, 3, 2, 1, 0, giving heights 22, 54, 46, 38,
            // 30 and 22.
            var at = new Vector2(8f + i * 11f, 22f + (i * 29 % 5) * 8f);
            BranchOrnamentPainter.Blossom(r, at, 5f, i % 2 == 0 ? d.Accent : d.Main, Color.White.WithAlpha(0.9f));
        }
    }

    private static void Column(IRenderer r, ThemeDecor d)
    {
        var marble = new Color(242, 238, 230);
        var shade = new Color(206, 200, 190);
        r.FillRect(new Vector2(30f, 6f), new Vector2(64f, 12f), 0f, shade);
        // The shaft covers x 8 to 52 and y 12 to 112, resting on the base slab; the flutes, the
        // broken top and the band below are all placed against these edges.
        r.FillRect(new Vector2(30f, 62f), new Vector2(44f, 100f), 0f, marble);
        for (var i = 0; i < 4; i++)
        {
            r.FillRect(new Vector2(16f + i * 9.5f, 62f), new Vector2(2.2f, 96f), 0f, shade);
        }

        // Broken off at the top, with the meander band of the place.
        r.FillTriangle(new Vector2(8f, 112f), new Vector2(52f, 112f), new Vector2(8f, 124f), marble);
        r.FillRect(new Vector2(30f, 22f), new Vector2(44f, 5f), 0f, d.Accent);
        // A separate block on the ground, its shaded back two units wider on either side than the
        // marble face over it.
        r.FillRect(new Vector2(80f, 12f), new Vector2(30f, 24f), 0f, shade);
        r.FillRect(new Vector2(80f, 14f), new Vector2(26f, 20f), 0f, marble);
    }

    private static void Tulips(IRenderer r, ThemeDecor d)
    {
        for (var i = 0; i < 5; i++)
        {
            var x = 10f + i * 20f;
            // Gives stem heights of 48, 60, 72, 84 and 48, a fixed unevenness that needs no random
            // source.
            var h = 48f + (i * 41 % 4) * 12f;
            // Red, the theme's main colour and yellow take turns, so the main colour lands on the
            // second and fifth tulip.
            var bloom = (i % 3) switch { 0 => new Color(236, 72, 64), 1 => d.Main, _ => new Color(255, 204, 64) };
            ArtShapes.RoundLine(r, new Vector2(x, 0f), new Vector2(x, h), 3f, d.Leaf.Shade(0.8f));
            DecorShapes.Leaf(r, new Vector2(x, 6f), 70f, 26f, 4f, d.Leaf);
            r.FillEllipse(new Vector2(x, h + 7f), new Vector2(8f, 10f), 0f, bloom.Shade(0.7f));
            r.FillEllipse(new Vector2(x, h + 7f), new Vector2(7f, 9f), 0f, bloom);
            r.FillTriangle(new Vector2(x - 7f, h + 9f), new Vector2(x - 1f, h + 9f), new Vector2(x - 5f, h + 19f), bloom);
            r.FillTriangle(new Vector2(x + 1f, h + 9f), new Vector2(x + 7f, h + 9f), new Vector2(x + 5f, h + 19f), bloom);
        }

        // The planter comes after the flowers because it has to hide the feet of the stems and
        // leaves up to y 16.
        r.FillRoundedRect(new Vector2(50f, 8f), new Vector2(104f, 16f), 6f, new Color(196, 120, 80));
    }

    private static void Cactus(IRenderer r, ThemeDecor d)
    {
        var green = d.Main;
        // The wider, darker stroke beneath leaves a rim two units wide around the stem.
        ArtShapes.RoundLine(r, new Vector2(34f, 0f), new Vector2(34f, 104f), 24f, green.Shade(0.75f));
        ArtShapes.RoundLine(r, new Vector2(34f, 0f), new Vector2(34f, 104f), 20f, green);
        ArtShapes.RoundLine(r, new Vector2(34f, 46f), new Vector2(70f, 46f), 14f, green);
        ArtShapes.RoundLine(r, new Vector2(70f, 46f), new Vector2(70f, 82f), 14f, green);
        ArtShapes.RoundLine(r, new Vector2(30f, 8f), new Vector2(30f, 104f), 2f, green.Shade(0.8f));
        ArtShapes.RoundLine(r, new Vector2(40f, 8f), new Vector2(40f, 104f), 2f, green.Shade(1.12f));
        BranchOrnamentPainter.Blossom(r, new Vector2(34f, 120f), 7f, d.Accent, new Color(255, 230, 120));
        // The sand is drawn last so that it buries the stem's rounded foot.
        r.FillEllipse(new Vector2(50f, 4f), new Vector2(50f, 6f), 0f, new Color(200, 170, 120));
    }

    private static void Bamboo(IRenderer r, ThemeDecor d)
    {
        for (var i = 0; i < 3; i++)
        {
            var x = 12f + i * 26f;
            var h = 140f - i * 28f;
            var cane = d.Leaf.Shade(1f - i * 0.08f);
            ArtShapes.RoundLine(r, new Vector2(x, 0f), new Vector2(x, h), 10f, cane);
            // Joints start at y 26 and repeat every 30 units below the cane's tip, so canes of
            // 140, 112 and 84 get four, three and two.
            for (var y = 26f; y < h; y += 30f)
            {
                r.FillRect(new Vector2(x, y), new Vector2(12f, 2.4f), 0f, cane.Shade(0.7f));
            }

            DecorShapes.Leaf(r, new Vector2(x, h - 10f), 30f, 30f, 5f, d.Leaf.Shade(1.1f));
            // The second leaf turns by 100 per cane (150, 50, -50), which keeps the three canes
            // from looking alike.
            DecorShapes.Leaf(r, new Vector2(x, h - 24f), 150f - i * 100f, 26f, 4.5f, d.Leaf.Shade(0.9f));
        }
    }

    private static void Snowman(IRenderer r, ThemeDecor d)
    {
        var snow = Color.White;
        var shade = new Color(210, 224, 240);
        // Each ball is a shaded circle with a smaller white one shifted up and left, leaving a
        // shadow at the lower right.
        r.FillCircle(new Vector2(44f, 30f), 30f, shade);
        r.FillCircle(new Vector2(42f, 32f), 28f, snow);
        r.FillCircle(new Vector2(44f, 80f), 21f, shade);
        r.FillCircle(new Vector2(43f, 82f), 19.5f, snow);
        // The body ends at y 60 and the head starts at 59, so the scarf is drawn after both to
        // cover the seam.
        r.FillRoundedRect(new Vector2(44f, 64f), new Vector2(44f, 9f), 4f, d.Leaf);
        r.FillRect(new Vector2(58f, 50f), new Vector2(8f, 20f), 15f, d.Leaf.Shade(0.85f));
        r.FillCircle(new Vector2(38f, 88f), 2.2f, new Color(50, 50, 60));
        r.FillCircle(new Vector2(50f, 88f), 2.2f, new Color(50, 50, 60));
        // The nose points to positive x, away from the screen's left edge.
        r.FillTriangle(new Vector2(44f, 84f), new Vector2(44f, 78f), new Vector2(62f, 80f), d.Accent);
        r.FillCircle(new Vector2(43f, 38f), 2.4f, new Color(50, 50, 60));
        r.FillCircle(new Vector2(43f, 24f), 2.4f, new Color(50, 50, 60));
    }
}
