/*
 * Paints the marks that change a bird's tail, the top of its head or its body, in fixed
 * coordinates of the unposed bird, with the beak towards positive x. Each method looks only at the
 * look's mark and paints on the canvas it is given, so a mark is handled in the method for its
 * place. The rim painter has its own ovals for the long tail, crest and tuft, so a change of their
 * size or place here needs a matching change there.
 */
using System.Numerics;
using static Roost.Game.Art.BirdShape;

namespace Roost.Game.Art;

/// <summary>The kind marks that sit on the tail, the crown and the body.</summary>
internal static class BirdMarkPainter
{
    public static void DrawTail(in BirdCanvas c)
    {
        var look = c.Look;
        // The streamers replace the short tail, hence the return before the two ordinary feathers.
        if (look.Mark == BirdMark.LongTail)
        {
            // Three long streamers fanned back and up.
            c.Outlined(-29f, 20f, 17f, 4.2f, -30f, look.Shadow);
            c.Outlined(-31f, 14.5f, 18.5f, 4.4f, -12f, look.Wing);
            c.Outlined(-28f, 9.5f, 15f, 3.8f, 4f, look.Shadow);
            c.Ellipse(-40f, 20.5f, 5f, 2.4f, -12f, look.Body.Shade(1.18f));
            return;
        }

        c.Outlined(-19f, 21f, 9.5f, 4.6f, -28f, look.Shadow);
        c.Outlined(-19.5f, 16.5f, 9.5f, 4.4f, -10f, look.Wing);
    }

    /// <summary>Crest or tuft: drawn before the head, so the head's rim tucks their bases in.</summary>
    public static void DrawHeadTop(in BirdCanvas c)
    {
        var look = c.Look;
        // Marks without a case leave the head top bare.
        switch (look.Mark)
        {
            case BirdMark.Crest:
                // The rear feather uses the shadow colour and goes first, so the two in front
                // overlap it.
                c.Triangle(new Vector2(-1f, 46f), new Vector2(6f, 50f), new Vector2(-7.5f, 60.5f), look.Shadow, true);
                c.Triangle(new Vector2(3f, 48.5f), new Vector2(11f, 50.5f), new Vector2(1.5f, 65f), look.MarkColor, true);
                c.Triangle(new Vector2(8f, 49.5f), new Vector2(15f, 47.5f), new Vector2(11.5f, 60f), look.MarkColor, true);
                break;
            case BirdMark.WingTipsAndTuft:
                // The tuft takes the body colour, so it follows the second look's darker shade,
                // while MarkColor is the same in both looks.
                c.Outlined(3.5f, 51f, 3.6f, 3.6f, 0f, look.Body);
                c.Outlined(11.5f, 51f, 3.4f, 3.4f, 0f, look.Body);
                // The largest puff covers the inner edges of the other two; the rim's tuft circle
                // uses this same centre and radius.
                c.Outlined(7.5f, 53.5f, 4.4f, 4.4f, 0f, look.Body);
                break;
        }
    }

    public static void DrawBodyMarks(in BirdCanvas c)
    {
        var look = c.Look;
        switch (look.Mark)
        {
            case BirdMark.SpottedBelly:
                c.Circle(2.5f, 12.5f, 1.8f, look.MarkColor);
                c.Circle(8.5f, 10.5f, 1.6f, look.MarkColor);
                c.Circle(13.5f, 14f, 1.7f, look.MarkColor);
                c.Circle(5.5f, 18f, 1.9f, look.MarkColor);
                c.Circle(11.5f, 20.5f, 1.6f, look.MarkColor);
                c.Circle(16f, 21f, 1.2f, look.MarkColor);
                c.Circle(0.5f, 20.5f, 1.3f, look.MarkColor);
                break;
            case BirdMark.StripedBack:
                // Bars across the back; the wing carries on the pattern.
                c.Ellipse(-4.5f, 38.5f, 1.5f, 3.6f, 70f, look.MarkColor);
                // Each bar moves back and down and turns 15 degrees less than the last (70, 55,
                // 40), following the curve of the back.
                c.Ellipse(-10.5f, 36.5f, 1.5f, 4f, 55f, look.MarkColor);
                c.Ellipse(-15.5f, 32.5f, 1.5f, 4f, 40f, look.MarkColor);
                break;
        }
    }
}
