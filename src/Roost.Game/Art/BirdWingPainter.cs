using System.Numerics;
using static Roost.Game.Art.BirdShape;

namespace Roost.Game.Art;

/// <summary>
/// The wings, painted folded around their shoulders: the near one over the body, the far one
/// behind it. Raising a wing is a turn about its shoulder, so one picture serves every angle.
/// </summary>
internal static class BirdWingPainter
{
    public static readonly Vector2 NearShoulder = new(WingPivotX, WingPivotY);

    public static readonly Vector2 FarShoulder = new(WingPivotX + 5f, WingPivotY + 1.5f);

    /// <summary>How much further the far wing swings than the near one, for depth.</summary>
    public const float FarSwing = 1.1f;

    /// <summary>Where the wing ellipse sits from its shoulder at an angle, in the bird's frame.</summary>
    public static Vector2 Centre(float angle)
    {
        var (s, k) = MathF.SinCos(angle * (MathF.PI / 180f));
        return new Vector2(k, s) * WingOffset;
    }

    public static void PaintNear(in BirdCanvas c)
    {
        var look = c.Look;
        var angle = WingRestAngle;
        var (s, k) = MathF.SinCos(angle * (MathF.PI / 180f));
        var axis = new Vector2(k, s);
        var side = new Vector2(-s, k);
        var pivot = NearShoulder;
        var centre = pivot + axis * WingOffset;

        c.Outlined(centre.X, centre.Y, WingRx, WingRy, angle, look.Wing);

        // Feather scallops along the trailing edge.
        var greyTips = look.Mark == BirdMark.WingTipsAndTuft;
        var feather = greyTips ? look.MarkColor : look.Shadow;
        for (var i = 0; i < 3; i++)
        {
            var p = pivot + axis * (11f + i * 3.6f) - side * (3.2f - i * 0.4f);
            c.Ellipse(p.X, p.Y, 4.2f - i * 0.5f, greyTips ? 2.1f : 1.5f, angle - 6f, feather);
        }

        BirdPatternPainter.Wing(c, pivot, axis, side, angle);

        // Top edge catches the light.
        var lit = centre + side * 4.5f;
        c.Ellipse(lit.X, lit.Y, 7f, 1.6f, angle, look.Body.Shade(1.12f));

        switch (look.Mark)
        {
            case BirdMark.WingBar:
                {
                    var bar = pivot + axis * 8.5f + side * 1.6f;
                    c.Ellipse(bar.X, bar.Y, 9.5f, 2.3f, angle, look.MarkColor);
                    break;
                }

            case BirdMark.WingTipsAndTuft:
                {
                    // Dipped in grey: the last third of the wing plus darker feather ends.
                    var tip = pivot + axis * 16.8f;
                    c.Ellipse(tip.X, tip.Y, 4.2f, 4.2f, angle, look.MarkColor);
                    var end = pivot + axis * 18.5f - side * 1.5f;
                    c.Ellipse(end.X, end.Y, 2.2f, 0.7f, angle - 8f, look.MarkColor.Shade(0.7f));
                    break;
                }

            case BirdMark.StripedBack:
                for (var i = 0; i < 3; i++)
                {
                    var p = pivot + axis * (5.5f + i * 4.6f) + side * 0.6f;
                    c.Ellipse(p.X, p.Y, 1.3f, 5.6f - i * 0.9f, angle, look.MarkColor);
                }

                break;
        }
    }

    public static void PaintFar(in BirdCanvas c)
    {
        var angle = WingRestAngle - 10f;
        var centre = FarShoulder + Centre(angle);
        c.Outlined(centre.X, centre.Y, WingRx * 0.92f, WingRy * 0.9f, angle, c.Look.Shadow.Shade(0.9f));
    }
}
