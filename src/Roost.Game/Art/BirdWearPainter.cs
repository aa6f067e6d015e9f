/*
 * Paints the accessory named by a bird's look, in two passes that let the face be painted between
 * them. DrawUnderFace handles the bow tie and scarf, and DrawOverFace handles the rest, handing
 * what it has no case for to BirdHatPainter. Both read the same Look.Accessory value, so a bird
 * wears one piece at a time, and its main colour comes from Look.AccessoryColor. Shapes are laid
 * back to front in the bird's own frame, so the order of calls inside a method decides what covers
 * what. PaintPadlock stands apart: it draws straight to the renderer in fixed colours and reads no
 * look.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using static Roost.Game.Art.BirdShape;

namespace Roost.Game.Art;

/// <summary>Costume pieces of the second look worn at the neck and face, and the lock badge.</summary>
internal static class BirdWearPainter
{
    /// <summary>What sits under the face: round the neck and on the chest.</summary>
    public static void DrawUnderFace(in BirdCanvas c)
    {
        // Both are called without a test here because each checks the accessory itself; at most
        // one of them paints.
        DrawBowTie(c);
        DrawScarf(c);
    }

    /// <summary>What sits over the face and on the head.</summary>
    public static void DrawOverFace(in BirdCanvas c)
    {
        switch (c.Look.Accessory)
        {
            case BirdAccessory.Bow:
                DrawBow(c);
                break;
            case BirdAccessory.Glasses:
                DrawGlasses(c);
                break;
            case BirdAccessory.Flower:
                DrawFlower(c);
                break;
            case BirdAccessory.Headphones:
                DrawHeadphones(c);
                break;
            // Besides hats, this takes in BowTie and Scarf, which belong to DrawUnderFace, so the
            // hat painter is called for them too.
            default:
                BirdHatPainter.Draw(c);
                break;
        }
    }

    private static void DrawScarf(in BirdCanvas c)
    {
        if (c.Look.Accessory != BirdAccessory.Scarf)
        {
            return;
        }

        // A knitted band round the neck with one end hanging over the chest.
        var wool = c.Look.AccessoryColor;
        // The hanging end goes first so that the band covers its top.
        c.OutlinedLine(new Vector2(4f, 26f), new Vector2(3f, 17.5f), 5f, wool.Shade(0.88f));
        c.Outlined(9f, 28.5f, 12f, 3.6f, -8f, wool);
        for (var i = 0; i < 4; i++)
        {
            // The stripes step 5.4 across and 0.75 down, a slope of about -8 degrees, which keeps
            // them on the tilted band: x runs 1, 6.4, 11.8, 17.2.
            c.Ellipse(1f + i * 5.4f, 29.4f - i * 0.75f, 1f, 2.8f, -8f, Color.White.WithAlpha(0.55f));
        }

        c.Ellipse(3f, 20.5f, 2.6f, 0.9f, 0f, Color.White.WithAlpha(0.55f));
    }

    private static void DrawGlasses(in BirdCanvas c)
    {
        var frame = c.Look.AccessoryColor;
        // The tinted lenses go under the rims. They hang on the eye constants, so moving an eye
        // moves its lens and rim.
        c.Ellipse(NearEyeX, EyeY, 4.6f, 4.6f, 0f, Color.White.WithAlpha(0.22f));
        c.Ellipse(FarEyeX, EyeY + 0.4f, 3.9f, 3.9f, 0f, Color.White.WithAlpha(0.22f));
        c.Ring(NearEyeX, EyeY, 5.3f, 1.5f, frame);
        c.Ring(FarEyeX, EyeY + 0.4f, 4.5f, 1.4f, frame);
        // The rims almost meet, so the bridge is only a short joint, from x = 9.7 to 9.2.
        c.RoundLine(new Vector2(FarEyeX + 4.2f, EyeY + 1.4f), new Vector2(NearEyeX - 4.8f, EyeY + 1.4f), 1.2f, frame);
        c.RoundLine(new Vector2(FarEyeX - 4.4f, EyeY + 1f), new Vector2(-3f, EyeY + 2.5f), 1.2f, frame);
        c.Ellipse(NearEyeX + 2f, EyeY + 2.4f, 1.4f, 0.8f, -30f, Color.White.WithAlpha(0.8f));
    }

    private static void DrawFlower(in BirdCanvas c)
    {
        // Tucked behind the far eye, on the side of the head.
        var petal = c.Look.AccessoryColor;
        var at = new Vector2(HeadX - 6f, HeadY + 9f);
        for (var i = 0; i < 5; i++)
        {
            // Five petals 72 degrees apart, the first straight up at 90.
            var (s, k) = MathF.SinCos((90f + i * 72f) * (MathF.PI / 180f));
            c.Outlined(at.X + k * 3.4f, at.Y + s * 3.4f, 2.9f, 2.9f, 0f, petal);
        }

        // Petal centres are about 4 apart but petals are 5.8 across, so they overlap. Filling them
        // again without an outline, at the same places and size, hides the outline that would
        // otherwise cross a neighbour.
        for (var i = 0; i < 5; i++)
        {
            var (s, k) = MathF.SinCos((90f + i * 72f) * (MathF.PI / 180f));
            c.Circle(at.X + k * 3.4f, at.Y + s * 3.4f, 2.9f, petal);
        }

        c.Circle(at.X, at.Y, 2.2f, new Color(255, 214, 80));
        c.Circle(at.X - 0.6f, at.Y + 0.6f, 0.8f, Color.White.WithAlpha(0.7f));
    }

    private static void DrawHeadphones(in BirdCanvas c)
    {
        var shell = c.Look.AccessoryColor;
        // Three straight pieces sharing end points stand in for an arc over the crown, which is at
        // y = 51.5. The coordinates are literal, so they need retuning if the head constants
        // change.
        c.OutlinedLine(new Vector2(-0.5f, 45f), new Vector2(2.5f, 51.5f), 2.4f, shell.Shade(0.8f));
        c.OutlinedLine(new Vector2(2.5f, 51.5f), new Vector2(9f, 53.5f), 2.4f, shell.Shade(0.8f));
        c.OutlinedLine(new Vector2(9f, 53.5f), new Vector2(15f, 50.5f), 2.4f, shell.Shade(0.8f));
        // Painted after the band to cover its lower end.
        c.Outlined(-0.5f, 39.5f, 3.6f, 5f, 0f, shell);
        c.Ellipse(-1.2f, 41f, 1.2f, 2.2f, 0f, Color.White.WithAlpha(0.45f));
    }

    private static void DrawBowTie(in BirdCanvas c)
    {
        if (c.Look.Accessory != BirdAccessory.BowTie)
        {
            return;
        }

        // Sits on the chest under the chin; the far wing is shorter in three-quarter view.
        var cloth = c.Look.AccessoryColor;
        var knot = new Vector2(12.5f, 24.5f);
        // Both triangles start at the knot point; the far one reaches about 7 units from it, the
        // near one about 9.
        c.Triangle(knot, new Vector2(5.5f, 29.5f), new Vector2(5f, 20.5f), cloth.Shade(0.86f), true);
        c.Triangle(knot, new Vector2(21f, 30f), new Vector2(21.5f, 19.5f), cloth, true);
        c.Ellipse(18.5f, 27.2f, 2f, 0.8f, -20f, Color.White.WithAlpha(0.45f));
        c.Circle(8f, 25f, 0.9f, Color.White.WithAlpha(0.7f));
        c.Circle(17f, 22.5f, 1f, Color.White.WithAlpha(0.7f));
        c.Circle(17.5f, 27.5f, 1f, Color.White.WithAlpha(0.7f));
        // Last, to hide the point where the two triangles meet.
        c.Outlined(knot.X, knot.Y, 2.3f, 2.7f, 0f, cloth.Shade(1.1f));
    }

    private static void DrawBow(in BirdCanvas c)
    {
        var ribbon = c.Look.AccessoryColor;
        var knot = new Vector2(HeadX - 5.5f, HeadY + 10.5f);
        c.Outlined(knot.X - 4.2f, knot.Y + 1.6f, 4.8f, 3.2f, 30f, ribbon);
        c.Outlined(knot.X + 4.2f, knot.Y + 2.4f, 4.8f, 3.2f, -18f, ribbon);
        c.Ellipse(knot.X - 4.6f, knot.Y + 1.8f, 2.2f, 1.2f, 30f, ribbon.Shade(0.8f));
        c.Ellipse(knot.X + 4.6f, knot.Y + 2.6f, 2.2f, 1.2f, -18f, ribbon.Shade(0.8f));
        // The knot covers the inner ends of both loops, so it has to follow them.
        c.Outlined(knot.X, knot.Y + 1.8f, 2f, 2.2f, 0f, ribbon.Shade(1.1f));
    }

    /// <summary>A small padlock for the chest, centred on its pivot; the lock's rim pops it in by scale.</summary>
    public static void PaintPadlock(IRenderer r)
    {
        var rim = new Color(40, 46, 60);
        // The shackle is a wide dark ring with a narrower light one on the same radius, which
        // leaves a dark edge. The body comes next and hides its lower part.
        r.DrawRing(new Vector2(0f, 4.2f), 3.6f, 3.6f, rim);
        r.DrawRing(new Vector2(0f, 4.2f), 3.6f, 1.8f, new Color(196, 206, 220));
        // The dark plate is 2.4 larger each way than the face over it, giving a rim of 1.2 all
        // round.
        r.FillRoundedRect(Vector2.Zero, new Vector2(12.4f, 10.4f), 2.6f, rim);
        r.FillRoundedRect(Vector2.Zero, new Vector2(10f, 8f), 1.8f, new Color(112, 128, 150));
        r.FillRoundedRect(new Vector2(0f, 2.2f), new Vector2(8f, 2f), 1f, new Color(150, 166, 188));
        r.FillCircle(new Vector2(0f, 0.4f), 1.4f, rim);
        // The slot spans y = -2.5 to 0.1 and runs into the round hole above it, so the two read as
        // one keyhole.
        r.FillRect(new Vector2(0f, -1.2f), new Vector2(1.1f, 2.6f), 0f, rim);
    }
}
