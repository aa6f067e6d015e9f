using System.Numerics;
using Roost.Engine.Drawing;
using static Roost.Game.Art.BirdShape;

namespace Roost.Game.Art;

/// <summary>
/// The selection glow and the lock rim: the bird's silhouette drawn fat, in a few
/// fading layers, under the bird itself.
/// </summary>
internal static class BirdRimPainter
{
    private static readonly Color Warm = new(255, 214, 74);
    private static readonly Color WarmCore = new(255, 246, 196);
    private static readonly Color Steel = new(150, 164, 186);

    public static void Draw(in BirdCanvas c, in BirdPose pose)
    {
        var grow = Math.Clamp(pose.OutlineScale, 0f, 1f);
        if (pose.Outline == BirdOutline.None || grow <= 0.01f)
        {
            return;
        }

        if (pose.Outline == BirdOutline.Selected)
        {
            Silhouette(c, pose, 9f * grow, Warm.WithAlpha(0.22f));
            Silhouette(c, pose, 6.5f * grow, Warm.WithAlpha(0.38f));
            Silhouette(c, pose, 4.2f * grow, Warm);
            Silhouette(c, pose, 2.6f * grow, WarmCore);
        }
        else
        {
            Silhouette(c, pose, 5f * grow, Steel.WithAlpha(0.35f));
            Silhouette(c, pose, 3.4f * grow, Steel);
        }
    }

    private static void Silhouette(in BirdCanvas c, in BirdPose pose, float e, Color color)
    {
        var body = c.Body;
        var head = c.Head;
        var w = Line + e;
        var longTail = c.Look.Mark == BirdMark.LongTail;

        c.Ellipse(body, longTail ? -30f : -19f, longTail ? 15f : 19f, (longTail ? 18f : 10f) + w, 5f + w, -15f, color);
        c.Ellipse(body, BodyX, BodyY, BodyRx + w, BodyRy + w, 0f, color);
        c.Circle(head, HeadX, HeadY, HeadR + w, color);
        c.R.FillCircle(body.P(-LegX, 0.8f), (2.6f + w) * body.Unit, c.C(color));
        c.R.FillCircle(body.P(LegX + 1.5f, 0.8f), (2.6f + w) * body.Unit, c.C(color));

        // Beak and head marks poke out of the round shapes; soft ovals keep the glow round.
        c.Ellipse(head, 19.5f, 35.3f, 5.5f + w, 2.6f + w, -4f, color);
        if (c.Look.Mark == BirdMark.Crest)
        {
            c.Ellipse(head, 3f, 54f, 6.5f + w, 8f + w, 12f, color);
        }
        else if (c.Look.Mark == BirdMark.WingTipsAndTuft)
        {
            c.Circle(head, 7.5f, 53.5f, 4.4f + w, color);
        }

        if (pose.WingAngle > 4f)
        {
            var angle = WingRestAngle - Math.Clamp(pose.WingAngle, 0f, 110f);
            var (s, k) = MathF.SinCos(angle * (MathF.PI / 180f));
            var centre = new Vector2(WingPivotX, WingPivotY) + new Vector2(k, s) * WingOffset;
            c.Ellipse(body, centre.X, centre.Y, WingRx + w, WingRy + w, angle, color);
        }
    }
}
