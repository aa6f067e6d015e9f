/*
 * Draws the mechanic icons as strokes and solids in fractions of the icon size, with the origin at
 * its centre and y upwards. Paint picks one method per icon and hands it a pen that already holds
 * place, size and colour. Later shapes cover earlier ones, so the order of calls matters. Cuts in
 * the gap colour are skipped when the pen has none, as in the tinted icon sprites, and the outline
 * must then read without them.
 */
namespace Roost.Game.UI.Widgets;

/// <summary>The mechanics button's pictures: one for each mechanic it can release.</summary>
public static partial class IconPainter
{
    private static void Bomb(IconPen p)
    {
        p.Circle(-0.07f, -0.09f, 0.28f);
        p.Rect(0.13f, 0.11f, 0.19f, 0.14f, -45f);
        // The fuse leaves the neck at (0.19, 0.14) and turns clockwise to 70 degrees, about (0.34,
        // 0.24), ending under the spark.
        p.Arc(0.3f, 0.14f, 0.11f, 180f, -110f, 0.06f);
        p.Star(0.35f, 0.27f, 0.13f, 0.05f, 6, 90f);
        if (p.Gap is { } gap)
        {
            // A glint turns the disc into a ball.
            p.InColor(gap).Arc(-0.07f, -0.09f, 0.18f, 112f, 50f, 0.06f);
        }
    }

    private static void BirdCage(IconPen p)
    {
        // A round-topped cage with a bird on its perch.
        p.Ring(0f, 0.37f, 0.055f, 0.045f);
        // The half ring ends at x = -0.27 and 0.27, y = 0.04, just where the side bars start;
        // change its radius or centre and the bars must follow.
        p.Arc(0f, 0.04f, 0.27f, 0f, 180f, 0.075f);
        p.Line(-0.27f, 0.04f, -0.27f, -0.26f, 0.075f);
        p.Line(0.27f, 0.04f, 0.27f, -0.26f, 0.075f);
        p.RoundRect(0f, -0.3f, 0.68f, 0.11f, 0.05f);
        p.Line(-0.16f, -0.17f, 0.16f, -0.17f, 0.04f);
        p.Ellipse(-0.02f, -0.03f, 0.13f, 0.1f, 0f);
        p.Circle(0.07f, 0.08f, 0.075f);
        p.Triangle(0.13f, 0.11f, 0.13f, 0.05f, 0.2f, 0.08f);
        p.Triangle(-0.12f, -0.02f, -0.21f, -0.1f, -0.12f, -0.1f);
        if (p.Gap is { } gap)
        {
            p.Circle(0.09f, 0.1f, 0.02f, gap);
        }
    }

    private static void EggHammer(IconPen p)
    {
        // The egg: wide below, narrower on top, cracked across.
        p.Circle(-0.1f, -0.15f, 0.23f);
        p.Ellipse(-0.1f, -0.04f, 0.2f, 0.3f, 0f);
        if (p.Gap is { } gap)
        {
            var cut = p.InColor(gap);
            // The crack's strokes share end points and run from x = -0.3 to 0.1, the full width of
            // the ellipse.
            cut.Line(-0.3f, -0.02f, -0.21f, 0.05f, 0.045f);
            cut.Line(-0.21f, 0.05f, -0.13f, -0.04f, 0.045f);
            cut.Line(-0.13f, -0.04f, -0.04f, 0.04f, 0.045f);
            cut.Line(-0.04f, 0.04f, 0.1f, -0.03f, 0.045f);

            // A margin so the hammer stands clear of the shell.
            Hammer(cut, 0.04f);
        }

        // Comes after the widened gap copy, which would otherwise paint over it.
        Hammer(p, 0f);
    }

    /// <summary>
    /// The margin counts twice because it widens both sides: 0.04 turns the 0.075 handle into
    /// 0.155.
    /// </summary>
    private static void Hammer(IconPen p, float margin)
    {
        p.Line(0.38f, -0.12f, 0.2f, 0.22f, 0.075f + margin * 2f);
        p.Rect(0.19f, 0.25f, 0.38f + margin * 2f, 0.17f + margin * 2f, 28f);
    }

    private static void AlarmClock(IconPen p)
    {
        p.Ellipse(-0.21f, 0.24f, 0.12f, 0.08f, 40f);
        p.Ellipse(0.21f, 0.24f, 0.12f, 0.08f, -40f);
        p.Line(-0.15f, -0.22f, -0.23f, -0.36f, 0.075f);
        p.Line(0.15f, -0.22f, 0.23f, -0.36f, 0.075f);
        // Must follow the bells and legs it trims and precede the ring and hands it would hide.
        if (p.Gap is { } gap)
        {
            // Parts the bells and the legs from the rim.
            p.Circle(0f, -0.04f, 0.33f, gap);
        }

        p.Ring(0f, -0.04f, 0.255f, 0.08f);
        p.Line(0f, -0.04f, 0f, 0.11f, 0.065f);
        p.Line(0f, -0.04f, 0.1f, -0.1f, 0.065f);
    }

    private static void LockedStand(IconPen p)
    {
        // Bars closed over a branch, the padlock hanging under it.
        p.Line(-0.33f, 0.35f, 0.33f, 0.35f, 0.075f);
        for (int i = 0; i < 4; i++)
        {
            // Four bars 0.22 apart, at -0.33, -0.11, 0.11 and 0.33; the outer two are thicker, as
            // a frame.
            float x = -0.33f + i * (0.66f / 3f);
            p.Line(x, 0.35f, x, -0.04f, i is 0 or 3 ? 0.075f : 0.055f);
        }

        p.Line(-0.43f, -0.04f, 0.43f, -0.04f, 0.11f);
        p.Ellipse(-0.36f, -0.14f, 0.085f, 0.045f, 65f);

        const float x0 = 0f, y0 = -0.27f;
        // Clears a border of about 0.04 round the padlock, so it has to be painted before the
        // shackle and body.
        if (p.Gap is { } gap)
        {
            p.RoundRect(x0, y0, 0.38f, 0.26f, 0.08f, gap);
        }

        p.Arc(x0, y0 + 0.1f, 0.085f, 0f, 180f, 0.055f);
        p.RoundRect(x0, y0, 0.3f, 0.19f, 0.05f);
        // The keyhole waits until the body is down, or the body would cover it.
        if (p.Gap is { } hole)
        {
            p.Circle(x0, y0 + 0.02f, 0.035f, hole);
            p.Line(x0, y0 + 0.02f, x0, y0 - 0.05f, 0.035f, hole);
        }
    }
}
