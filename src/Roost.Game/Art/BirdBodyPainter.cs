using System.Numerics;
using Roost.Engine.Drawing;
using static Roost.Game.Art.BirdShape;

namespace Roost.Game.Art;

/// <summary>
/// The body and head in four layers, both rims before both fills, so the head's rim never
/// cuts across the body while the head bobs on its own.
/// </summary>
internal static class BirdBodyPainter
{
    public static void Back(in BirdCanvas c)
    {
        DrawLegs(c);
        BirdMarkPainter.DrawTail(c);
        c.Ellipse(BodyX, BodyY, BodyRx + Line, BodyRy + Line, 0f, c.Look.Outline);
    }

    public static void HeadBack(in BirdCanvas c)
    {
        BirdMarkPainter.DrawHeadTop(c);
        c.Circle(HeadX, HeadY, HeadR + Line, c.Look.Outline);
    }

    public static void BodyFill(in BirdCanvas c)
    {
        // Shadow colour first, the lit body shifted up-forward over it: a crescent of shade below.
        c.Ellipse(BodyX, BodyY, BodyRx, BodyRy, 0f, c.Look.Shadow);
        c.Ellipse(BodyX + 1.2f, BodyY + 2f, BodyRx - 1.4f, BodyRy - 2f, 0f, c.Look.Body);
    }

    public static void HeadFill(in BirdCanvas c)
    {
        var look = c.Look;
        c.Circle(HeadX, HeadY, HeadR, look.Body);
        if (look.Mark == BirdMark.Cap)
        {
            // A dark head, then the face colour pushed down: the top stays a cap.
            c.Circle(HeadX, HeadY, HeadR, look.MarkColor);
            c.Circle(HeadX + 0.5f, HeadY - 5.5f, HeadR, look.Body);
        }

        // Soft sheen on the crown.
        c.Ellipse(HeadX + 2.5f, HeadY + 7.5f, 4.8f, 2.4f, 12f, Color.White.WithAlpha(look.Mark == BirdMark.Cap ? 0.16f : 0.3f));
    }

    /// <summary>Drawn over the head's fill: a breast patch reaches up under the chin.</summary>
    public static void BodyFront(in BirdCanvas c)
    {
        var look = c.Look;
        if (look.Mark == BirdMark.BreastPatch)
        {
            c.Ellipse(8.5f, 21f, 11.5f, 13f, -8f, look.MarkColor);
        }
        else
        {
            c.Ellipse(6.5f, 16.5f, 12.5f, 10.5f, -6f, look.Belly);
        }

        c.Ellipse(-7f, 34f, 5f, 2.2f, 28f, Color.White.WithAlpha(0.16f));
        BirdMarkPainter.DrawBodyMarks(c);
    }

    private static void DrawLegs(in BirdCanvas c)
    {
        for (var i = -1; i <= 1; i += 2)
        {
            var x = LegX * i;
            var top = new Vector2(x, LegTop);
            var foot = new Vector2(x, 0.8f);
            c.RoundLine(top, foot, 2.2f + Line * 2f, c.Look.Outline);
            c.RoundLine(top, foot, 2.2f, c.Look.Legs);

            // Toes: a little forward-leaning pad.
            c.Outlined(x + 1.8f, 0.9f, 3.4f, 1.3f, 0f, c.Look.Legs);
        }
    }
}
