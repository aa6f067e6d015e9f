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
        var f = c.Head;
        var cloth = c.Look.AccessoryColor;
        var knot = new Vector2(12.5f, 24.5f);
        c.Triangle(f, knot, new Vector2(5.5f, 29.5f), new Vector2(5f, 20.5f), cloth.Shade(0.86f), true);
        c.Triangle(f, knot, new Vector2(21f, 30f), new Vector2(21.5f, 19.5f), cloth, true);
        c.Ellipse(f, 18.5f, 27.2f, 2f, 0.8f, -20f, Color.White.WithAlpha(0.45f));
        c.Circle(f, 8f, 25f, 0.9f, Color.White.WithAlpha(0.7f));
        c.Circle(f, 17f, 22.5f, 1f, Color.White.WithAlpha(0.7f));
        c.Circle(f, 17.5f, 27.5f, 1f, Color.White.WithAlpha(0.7f));
        c.Outlined(f, knot.X, knot.Y, 2.3f, 2.7f, 0f, cloth.Shade(1.1f));
    }

    public static void DrawBow(in BirdCanvas c)
    {
        if (c.Look.Accessory != BirdAccessory.Bow)
        {
            return;
        }

        var f = c.Head;
        var ribbon = c.Look.AccessoryColor;
        var knot = new Vector2(HeadX - 5.5f, HeadY + 10.5f);
        c.Outlined(f, knot.X - 4.2f, knot.Y + 1.6f, 4.8f, 3.2f, 30f, ribbon);
        c.Outlined(f, knot.X + 4.2f, knot.Y + 2.4f, 4.8f, 3.2f, -18f, ribbon);
        c.Ellipse(f, knot.X - 4.6f, knot.Y + 1.8f, 2.2f, 1.2f, 30f, ribbon.Shade(0.8f));
        c.Ellipse(f, knot.X + 4.6f, knot.Y + 2.6f, 2.2f, 1.2f, -18f, ribbon.Shade(0.8f));
        c.Outlined(f, knot.X, knot.Y + 1.8f, 2f, 2.2f, 0f, ribbon.Shade(1.1f));
    }

    /// <summary>A small padlock on the chest; <paramref name="grow"/> pops it in with the rim.</summary>
    public static void DrawPadlock(in BirdCanvas c, float grow)
    {
        if (grow <= 0.01f)
        {
            return;
        }

        var r = c.R;
        var unit = c.Body.Unit * grow;
        var at = c.Body.P(9f, 13f);
        var metal = c.C(new Color(112, 128, 150));
        var rim = c.C(new Color(40, 46, 60));

        r.DrawRing(at + new Vector2(0f, 4.2f) * unit, 3.6f * unit, 3.6f * unit, rim);
        r.DrawRing(at + new Vector2(0f, 4.2f) * unit, 3.6f * unit, 1.8f * unit, c.C(new Color(196, 206, 220)));
        r.FillRoundedRect(at, new Vector2(12.4f, 10.4f) * unit, 2.6f * unit, rim);
        r.FillRoundedRect(at, new Vector2(10f, 8f) * unit, 1.8f * unit, metal);
        r.FillRoundedRect(at + new Vector2(0f, 2.2f) * unit, new Vector2(8f, 2f) * unit, 1f * unit, c.C(new Color(150, 166, 188)));
        r.FillCircle(at + new Vector2(0f, 0.4f) * unit, 1.4f * unit, rim);
        r.FillRect(at + new Vector2(0f, -1.2f) * unit, new Vector2(1.1f, 2.6f) * unit, 0f, rim);
    }
}
