using System.Numerics;
using static Roost.Game.Art.BirdShape;

namespace Roost.Game.Art;

/// <summary>The wings: the near one over the body, the far one behind it while flapping.</summary>
internal static class BirdWingPainter
{
    public static void DrawNear(in BirdCanvas c, float wingAngle)
    {
        var look = c.Look;
        var f = c.Body;

        // Raising swings the tip from back-down to up-back around the shoulder.
        var angle = WingRestAngle - Math.Clamp(wingAngle, 0f, 110f);
        var (s, k) = MathF.SinCos(angle * (MathF.PI / 180f));
        var axis = new Vector2(k, s);
        var side = new Vector2(-s, k);
        var pivot = new Vector2(WingPivotX, WingPivotY);
        var centre = pivot + axis * WingOffset;

        c.Outlined(f, centre.X, centre.Y, WingRx, WingRy, angle, look.Wing);

        // Feather scallops along the trailing edge.
        var greyTips = look.Mark == BirdMark.WingTipsAndTuft;
        var feather = greyTips ? look.MarkColor : look.Shadow;
        for (var i = 0; i < 3; i++)
        {
            var p = pivot + axis * (11f + i * 3.6f) - side * (3.2f - i * 0.4f);
            c.Ellipse(f, p.X, p.Y, 4.2f - i * 0.5f, greyTips ? 2.1f : 1.5f, angle - 6f, feather);
        }

        // Top edge catches the light.
        var lit = centre + side * 4.5f;
        c.Ellipse(f, lit.X, lit.Y, 7f, 1.6f, angle, look.Body.Shade(1.12f));

        switch (look.Mark)
        {
            case BirdMark.WingBar:
                {
                    var bar = pivot + axis * 8.5f + side * 1.6f;
                    c.Ellipse(f, bar.X, bar.Y, 9.5f, 2.3f, angle, look.MarkColor);
                    break;
                }

            case BirdMark.WingTipsAndTuft:
                {
                    // Dipped in grey: the last third of the wing plus darker feather ends.
                    var tip = pivot + axis * 16.8f;
                    c.Ellipse(f, tip.X, tip.Y, 4.2f, 4.2f, angle, look.MarkColor);
                    var end = pivot + axis * 18.5f - side * 1.5f;
                    c.Ellipse(f, end.X, end.Y, 2.2f, 0.7f, angle - 8f, look.MarkColor.Shade(0.7f));
                    break;
                }

            case BirdMark.StripedBack:
                for (var i = 0; i < 3; i++)
                {
                    var p = pivot + axis * (5.5f + i * 4.6f) + side * 0.6f;
                    c.Ellipse(f, p.X, p.Y, 1.3f, 5.6f - i * 0.9f, angle, look.MarkColor);
                }

                break;
        }
    }

    public static void DrawFar(in BirdCanvas c, float wingAngle)
    {
        var angle = WingRestAngle - 10f - Math.Clamp(wingAngle, 0f, 110f) * 1.1f;
        var (s, k) = MathF.SinCos(angle * (MathF.PI / 180f));
        var centre = new Vector2(WingPivotX + 5f, WingPivotY + 1.5f) + new Vector2(k, s) * WingOffset;
        c.Outlined(c.Body, centre.X, centre.Y, WingRx * 0.92f, WingRy * 0.9f, angle, c.Look.Shadow.Shade(0.9f));
    }
}
