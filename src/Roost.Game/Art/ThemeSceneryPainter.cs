/*
 * Draws the landmarks and trees on the hills from a fixed table of spots, one hill layer per call.
 * Paint picks the spots of the requested layer and chooses a shape from the theme's scenery and
 * the spot's size, then hands over to a small method per shape. Those methods keep no state: they
 * build the shape upward from its foot, with y growing upward and nearly all lengths as multiples
 * of the size. Later fills cover earlier ones, so the order of the draw calls is part of each
 * shape.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>What stands on a theme's hills: trees, pines, houses, windmills, cacti, palms or pagodas, faint with distance.</summary>
internal static class ThemeSceneryPainter
{
    // Spots on the hills: x, y of the foot, size, layer (0 far, 1 mid).
    private static readonly Vector4[] Spots =
    [
        new(-228f, -258f, 17f, 0f),
        new(-196f, -262f, 12f, 0f),
        new(-120f, -282f, 14f, 0f),
        new(152f, -246f, 18f, 0f),
        new(186f, -252f, 13f, 0f),
        new(238f, -262f, 15f, 0f),
        new(-70f, -340f, 20f, 1f),
        new(-40f, -346f, 14f, 1f),
        new(96f, -352f, 22f, 1f),
    ];

    /// <summary>
    /// Needs one call per layer, so that the caller can draw other things between them and give
    /// each its own tone. Layer 0 selects six spots and layer 1 selects three.
    /// </summary>
    public static void Paint(IRenderer r, ThemeLook look, float layer, Color tone)
    {
        for (var i = 0; i < Spots.Length; i++)
        {
            var s = Spots[i];
            // Exact float comparison works because the table holds the literals 0 and 1; a layer
            // such as 0.5 would match no spot and draw nothing.
            if (s.W != layer)
            {
                continue;
            }

            var foot = new Vector2(s.X, s.Y);
            // The big spots carry the landmark; the small ones keep to trees of the place.
            var landmark = s.Z >= 17f;
            // Guarded cases split a scenery by spot size. The sizes 17, 18, 20 and 22 count as
            // landmarks, so Greece gets four houses and five cypresses. Windmills and Pagodas have
            // no case for small spots, which therefore fall through to the round tree in default.
            switch (look.Scenery)
            {
                case ThemeScenery.ParkLamps when !landmark:
                    Lamp(r, foot, s.Z, look.Trunk.Shade(0.7f));
                    break;
                case ThemeScenery.ParkLamps:
                    // The smaller, differently shaded tree goes first so the main one overlaps it.
                    // At size 20 they stand at -12 and +10 with radii 16 and 20.
                    RoundTree(r, foot + new Vector2(-s.Z * 0.6f, 0f), s.Z * 0.8f, tone.Shade(0.92f), look.Trunk);
                    RoundTree(r, foot + new Vector2(s.Z * 0.5f, 0f), s.Z, tone, look.Trunk);
                    break;
                case ThemeScenery.Pines or ThemeScenery.SnowyPines:
                    Pine(r, foot, s.Z, tone, look.Trunk, look.Scenery == ThemeScenery.SnowyPines);
                    break;
                case ThemeScenery.Houses when landmark:
                    House(r, foot, s.Z, look.HillFar.Shade(1.06f), new Color(90, 146, 206));
                    break;
                case ThemeScenery.Houses:
                    Cypress(r, foot, s.Z, tone);
                    break;
                case ThemeScenery.Windmills when landmark:
                    Windmill(r, foot, s.Z, look.Trunk, tone);
                    break;
                case ThemeScenery.Cacti:
                    Cactus(r, foot, s.Z, tone);
                    break;
                case ThemeScenery.Palms:
                    Palm(r, foot, s.Z, tone, look.Trunk);
                    break;
                case ThemeScenery.Pagodas when landmark:
                    Pagoda(r, foot, s.Z, tone.Shade(0.9f), new Color(200, 96, 80));
                    break;
                default:
                    RoundTree(r, foot, s.Z, tone, look.Trunk);
                    break;
            }
        }
    }

    /// <summary>
    /// The trunk ends at 0.9 of the radius while the canopy starts at 0.35, so the canopy, drawn
    /// second, hides the joint. The whole tree is 2.35 radii tall.
    /// </summary>
    private static void RoundTree(IRenderer r, Vector2 foot, float radius, Color canopy, Color trunk)
    {
        r.FillRect(foot + new Vector2(0f, radius * 0.45f), new Vector2(radius * 0.22f, radius * 0.9f), 0f, trunk.WithAlpha(0.7f));
        r.FillCircle(foot + new Vector2(0f, radius * 1.35f), radius, canopy);
        r.FillCircle(foot + new Vector2(-radius * 0.3f, radius * 1.6f), radius * 0.45f, Color.White.WithAlpha(0.12f));
    }

    private static void Pine(IRenderer r, Vector2 foot, float size, Color needles, Color trunk, bool snowy)
    {
        r.FillRect(foot + new Vector2(0f, size * 0.3f), new Vector2(size * 0.2f, size * 0.6f), 0f, trunk.WithAlpha(0.7f));
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers start at 0.5, 1.05 and 1.6 sizes and are each 0.95 tall, so a tier begins 0.4
            // below the tip of the one beneath and no gap opens between them.
            var baseY = size * (0.5f + tier * 0.55f);
            var half = size * (0.95f - tier * 0.22f);
            var top = foot + new Vector2(0f, baseY + size * 0.95f);
            r.FillTriangle(foot + new Vector2(-half, baseY), foot + new Vector2(half, baseY), top, needles);
            if (snowy)
            {
                // The cap is slightly narrower than the needles at that height (0.4 of the half
                // width against about 0.42), which keeps the snow inside the tier's outline.
                r.FillTriangle(top + new Vector2(-half * 0.4f, -size * 0.4f), top + new Vector2(half * 0.4f, -size * 0.4f), top, Color.White.WithAlpha(0.85f));
            }
        }
    }

    private static void Lamp(IRenderer r, Vector2 foot, float size, Color iron)
    {
        r.FillRect(foot + new Vector2(0f, size * 1.1f), new Vector2(size * 0.14f, size * 2.2f), 0f, iron);
        // The translucent halo is drawn before the bright globe, which reaches down to 2.09 sizes
        // and so overlaps the pole's top at 2.2.
        r.FillCircle(foot + new Vector2(0f, size * 2.35f), size * 0.5f, new Color(255, 240, 190, 120));
        r.FillCircle(foot + new Vector2(0f, size * 2.35f), size * 0.26f, new Color(255, 246, 214));
    }

    /// <summary>
    /// The ellipse takes half extents, unlike FillRect with its full sizes, so a centre at 1.3 and
    /// a half height of 1.3 put the lower end exactly on the foot.
    /// </summary>
    private static void Cypress(IRenderer r, Vector2 foot, float size, Color green) =>
        r.FillEllipse(foot + new Vector2(0f, size * 1.3f), new Vector2(size * 0.38f, size * 1.3f), 0f, green);

    private static void House(IRenderer r, Vector2 foot, float size, Color wall, Color dome)
    {
        r.FillRect(foot + new Vector2(0f, size * 0.55f), new Vector2(size * 1.7f, size * 1.1f), 0f, wall);
        // Centred on the wall's top edge at 1.1 sizes, so half of the circle rises above the wall.
        r.FillCircle(foot + new Vector2(0f, size * 1.1f), size * 0.55f, dome);
        r.FillRect(foot + new Vector2(-size * 0.45f, size * 0.45f), new Vector2(size * 0.3f, size * 0.42f), 0f, dome.WithAlpha(0.7f));
        r.FillRect(foot + new Vector2(size * 0.45f, size * 0.45f), new Vector2(size * 0.3f, size * 0.42f), 0f, dome.WithAlpha(0.7f));
    }

    private static void Windmill(IRenderer r, Vector2 foot, float size, Color body, Color sails)
    {
        var hub = foot + new Vector2(0f, size * 2.1f);
        r.FillTriangle(foot + new Vector2(-size * 0.55f, 0f), foot + new Vector2(size * 0.55f, 0f), hub + new Vector2(0f, size * 0.2f), body.WithAlpha(0.8f));
        for (var i = 0; i < 4; i++)
        {
            // The sails point to 35, 125, 215 and 305 degrees. The lowest tip stays about 0.87
            // sizes above the foot, clear of the ground.
            var a = (35f + i * 90f) * (MathF.PI / 180f);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            ArtShapes.RoundLine(r, hub, hub + dir * (size * 1.5f), size * 0.28f, sails.Shade(0.85f));
        }

        // Drawn last to cover the point where the four sails meet.
        r.FillCircle(hub, size * 0.14f, body);
    }

    private static void Cactus(IRenderer r, Vector2 foot, float size, Color green)
    {
        var w = size * 0.36f;
        ArtShapes.RoundLine(r, foot, foot + new Vector2(0f, size * 2f), w, green);
        // Each arm is a level piece from the stem's axis and an upright one that starts where the
        // first ends, so the rounded ends fill the elbow.
        ArtShapes.RoundLine(r, foot + new Vector2(0f, size * 0.9f), foot + new Vector2(size * 0.55f, size * 0.9f), w * 0.8f, green);
        ArtShapes.RoundLine(r, foot + new Vector2(size * 0.55f, size * 0.9f), foot + new Vector2(size * 0.55f, size * 1.5f), w * 0.8f, green);
        ArtShapes.RoundLine(r, foot + new Vector2(0f, size * 1.2f), foot + new Vector2(-size * 0.5f, size * 1.2f), w * 0.7f, green);
        ArtShapes.RoundLine(r, foot + new Vector2(-size * 0.5f, size * 1.2f), foot + new Vector2(-size * 0.5f, size * 1.7f), w * 0.7f, green);
    }

    private static void Palm(IRenderer r, Vector2 foot, float size, Color fronds, Color trunk)
    {
        var crown = foot + new Vector2(size * 0.35f, size * 2.2f);
        ArtShapes.RoundLine(r, foot, crown, size * 0.2f, trunk.WithAlpha(0.8f));
        for (var i = 0; i < 5; i++)
        {
            var a = (20f + i * 35f) * (MathF.PI / 180f);
            // Flattening and lowering the circle makes the fronds droop: the outer ones at 20 and
            // 160 degrees end up about level, the middle one points up with 0.35.
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.55f - 0.2f);
            // The tilt is taken from the flattened direction, not from the angle a, or the fronds
            // would not line up with the crown. It is converted because the renderer wants
            // degrees.
            r.FillEllipse(crown + dir * (size * 0.6f), new Vector2(size * 0.7f, size * 0.18f), MathF.Atan2(dir.Y, dir.X) * (180f / MathF.PI), fronds);
        }
    }

    private static void Pagoda(IRenderer r, Vector2 foot, float size, Color wall, Color roof)
    {
        for (var tier = 0; tier < 3; tier++)
        {
            // Storeys rise by 0.8 sizes but a roof's tip is at 0.95, so the next wall, drawn
            // later, covers the tip below it.
            var y = foot.Y + tier * size * 0.8f;
            var half = size * (1.1f - tier * 0.2f);
            r.FillRect(new Vector2(foot.X, y + size * 0.3f), new Vector2(half * 1.2f, size * 0.6f), 0f, wall);
            r.FillTriangle(new Vector2(foot.X - half * 1.1f, y + size * 0.6f), new Vector2(foot.X + half * 1.1f, y + size * 0.6f),
                new Vector2(foot.X, y + size * 0.95f), roof.WithAlpha(0.75f));
        }

        // Spans 2.5 to 3 sizes, starting just under the top roof's tip at 2.55 so the spire does
        // not float.
        r.FillRect(new Vector2(foot.X, foot.Y + size * 2.75f), new Vector2(size * 0.08f, size * 0.5f), 0f, roof.WithAlpha(0.75f));
    }
}
