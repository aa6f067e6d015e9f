using System.Numerics;
using Roost.Engine.Drawing;
using static Roost.Game.Art.BirdShape;

namespace Roost.Game.Art;

/// <summary>Costume pieces of the second look (bow tie, bow) and the lock badge.</summary>
internal static class BirdWearPainter
{
    public static void DrawBowTie(in BirdCanvas c)
    {
        if (c.Look.Accessory != BirdAccessory.BowTie)
        {
            return;
        }

        // Sits on the chest under the chin; the far wing is shorter in three-quarter view.
        var cloth = c.Look.AccessoryColor;
        var knot = new Vector2(12.5f, 24.5f);
        c.Triangle(knot, new Vector2(5.5f, 29.5f), new Vector2(5f, 20.5f), cloth.Shade(0.86f), true);
        c.Triangle(knot, new Vector2(21f, 30f), new Vector2(21.5f, 19.5f), cloth, true);
        c.Ellipse(18.5f, 27.2f, 2f, 0.8f, -20f, Color.White.WithAlpha(0.45f));
        c.Circle(8f, 25f, 0.9f, Color.White.WithAlpha(0.7f));
        c.Circle(17f, 22.5f, 1f, Color.White.WithAlpha(0.7f));
        c.Circle(17.5f, 27.5f, 1f, Color.White.WithAlpha(0.7f));
        c.Outlined(knot.X, knot.Y, 2.3f, 2.7f, 0f, cloth.Shade(1.1f));
    }

    public static void DrawBow(in BirdCanvas c)
    {
        if (c.Look.Accessory != BirdAccessory.Bow)
        {
            return;
        }

        var ribbon = c.Look.AccessoryColor;
        var knot = new Vector2(HeadX - 5.5f, HeadY + 10.5f);
        c.Outlined(knot.X - 4.2f, knot.Y + 1.6f, 4.8f, 3.2f, 30f, ribbon);
        c.Outlined(knot.X + 4.2f, knot.Y + 2.4f, 4.8f, 3.2f, -18f, ribbon);
        c.Ellipse(knot.X - 4.6f, knot.Y + 1.8f, 2.2f, 1.2f, 30f, ribbon.Shade(0.8f));
        c.Ellipse(knot.X + 4.6f, knot.Y + 2.6f, 2.2f, 1.2f, -18f, ribbon.Shade(0.8f));
        c.Outlined(knot.X, knot.Y + 1.8f, 2f, 2.2f, 0f, ribbon.Shade(1.1f));
    }

    /// <summary>A small padlock for the chest, centred on its pivot; the lock's rim pops it in by scale.</summary>
    public static void PaintPadlock(IRenderer r)
    {
        var rim = new Color(40, 46, 60);
        r.DrawRing(new Vector2(0f, 4.2f), 3.6f, 3.6f, rim);
        r.DrawRing(new Vector2(0f, 4.2f), 3.6f, 1.8f, new Color(196, 206, 220));
        r.FillRoundedRect(Vector2.Zero, new Vector2(12.4f, 10.4f), 2.6f, rim);
        r.FillRoundedRect(Vector2.Zero, new Vector2(10f, 8f), 1.8f, new Color(112, 128, 150));
        r.FillRoundedRect(new Vector2(0f, 2.2f), new Vector2(8f, 2f), 1f, new Color(150, 166, 188));
        r.FillCircle(new Vector2(0f, 0.4f), 1.4f, rim);
        r.FillRect(new Vector2(0f, -1.2f), new Vector2(1.1f, 2.6f), 0f, rim);
    }
}
