using System.Numerics;
using Roost.Engine.Drawing;
using static Roost.Game.Art.BirdShape;

namespace Roost.Game.Art;

/// <summary>
/// The selection glow and the lock rim: the bird's silhouette drawn fat, in a few fading
/// layers, under the bird itself. Body, head and raised wing each get their own sprite so the
/// rim follows the head's bob and the wing's beat.
/// </summary>
internal static class BirdRimPainter
{
    /// <summary>Steps a rim grows in by; the rim's variant is its style times this plus its step.</summary>
    public const int GrowSteps = 4;

    private static readonly Color Warm = new(255, 214, 74);
    private static readonly Color WarmCore = new(255, 246, 196);
    private static readonly Color Steel = new(150, 164, 186);

    /// <summary>The rim sprites' variant, or -1 when no rim shows.</summary>
    public static int Variant(BirdOutline outline, float grow)
    {
        grow = Math.Clamp(grow, 0f, 1f);
        if (outline == BirdOutline.None || !(grow > 0.01f))
        {
            return -1;
        }

        var step = Math.Clamp((int)MathF.Ceiling(grow * GrowSteps) - 1, 0, GrowSteps - 1);
        return (outline == BirdOutline.Locked ? GrowSteps : 0) + step;
    }

    public static void Paint(IRenderer r, int part, int variant, BirdMark mark)
    {
        var grow = (Math.Clamp(variant, 0, 2 * GrowSteps - 1) % GrowSteps + 1f) / GrowSteps;
        if (variant < GrowSteps)
        {
            Layer(r, part, mark, 9f * grow, Warm.WithAlpha(0.22f));
            Layer(r, part, mark, 6.5f * grow, Warm.WithAlpha(0.38f));
            Layer(r, part, mark, 4.2f * grow, Warm);
            Layer(r, part, mark, 2.6f * grow, WarmCore);
        }
        else
        {
            Layer(r, part, mark, 5f * grow, Steel.WithAlpha(0.35f));
            Layer(r, part, mark, 3.4f * grow, Steel);
        }
    }

    private static void Layer(IRenderer r, int part, BirdMark mark, float e, Color color)
    {
        var w = Line + e;
        switch (part)
        {
            case BirdPiece.RimBody:
                {
                    var longTail = mark == BirdMark.LongTail;
                    Ellipse(r, longTail ? -30f : -19f, longTail ? 15f : 19f, (longTail ? 18f : 10f) + w, 5f + w, -15f, color);
                    Ellipse(r, BodyX, BodyY, BodyRx + w, BodyRy + w, 0f, color);
                    r.FillCircle(new Vector2(-LegX, 0.8f), 2.6f + w, color);
                    r.FillCircle(new Vector2(LegX + 1.5f, 0.8f), 2.6f + w, color);
                    break;
                }

            case BirdPiece.RimHead:
                // Beak and head marks poke out of the round shapes; soft ovals keep the glow round.
                r.FillCircle(new Vector2(HeadX, HeadY), HeadR + w, color);
                Ellipse(r, 19.5f, 35.3f, 5.5f + w, 2.6f + w, -4f, color);
                if (mark == BirdMark.Crest)
                {
                    Ellipse(r, 3f, 54f, 6.5f + w, 8f + w, 12f, color);
                }
                else if (mark == BirdMark.WingTipsAndTuft)
                {
                    r.FillCircle(new Vector2(7.5f, 53.5f), 4.4f + w, color);
                }

                break;
            default:
                {
                    var centre = BirdWingPainter.Centre(WingRestAngle);
                    Ellipse(r, centre.X, centre.Y, WingRx + w, WingRy + w, WingRestAngle, color);
                    break;
                }
        }
    }

    private static void Ellipse(IRenderer r, float x, float y, float rx, float ry, float rot, Color color) =>
        r.FillEllipse(new Vector2(x, y), new Vector2(rx, ry), rot, color);
}
