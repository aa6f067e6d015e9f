using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The tutorial's cartoon hand: index finger up, its tip on the target, bobbing
/// in to "tap" and sending out a ring each time it lands.
/// </summary>
public static class HandPointerPainter
{
    private const float Tilt = -24f;

    private static readonly Color Skin = new(255, 219, 186);
    private static readonly Color SkinShade = new(240, 182, 140);
    private static readonly Color Edge = new(120, 66, 42);
    private static readonly Color Nail = new(255, 238, 224);
    private static readonly Color Sleeve = new(86, 140, 214);
    private static readonly Color SleeveEdge = new(42, 72, 128);
    private static readonly Color Ring = new(255, 255, 255);

    public static void Draw(IRenderer r, Vector2 tip, float time, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0f)
        {
            return;
        }

        // 0 = pressed on the target, 1 = lifted away; eased so it dwells on the tap.
        var cycle = time * 1.4f % 1f;
        var lift = 0.5f - 0.5f * MathF.Cos(cycle * 2f * MathF.PI);
        DrawTapRing(r, tip, cycle, alpha);

        // Lean the hand from the lower right and lift it back along the finger.
        var f = new ArtFrame(tip, 1f, 1f, false, Tilt);
        var back = f.Shifted(0f, -3f - lift * 10f);
        DrawHand(r, back, alpha);
    }

    private static void DrawTapRing(IRenderer r, Vector2 tip, float cycle, float alpha)
    {
        // A ring leaves the fingertip just after each press.
        var t = (cycle + 0.9f) % 1f;
        if (t > 0.6f)
        {
            return;
        }

        var k = t / 0.6f;
        r.DrawRing(tip, 6f + k * 22f, 3.5f * (1f - k) + 0.5f, Ring.WithAlpha(0.85f * (1f - k) * alpha));
    }

    private static void DrawHand(IRenderer r, in ArtFrame f, float alpha)
    {
        // Outline pass, then fill pass, so the parts merge into one hand.
        Parts(r, f, 2f, Edge.Faded(alpha), SleeveEdge.Faded(alpha));
        Parts(r, f, 0f, Skin.Faded(alpha), Sleeve.Faded(alpha));

        // Shading, knuckle creases and the nail.
        Ellipse(r, f, 6f, -45f, 9f, 7f, 0f, SkinShade.Faded(alpha));
        Ellipse(r, f, 9.5f, -40f, 6.5f, 5f, 10f, Skin.Faded(alpha));
        r.DrawLine(f.P(2f, -36.5f), f.P(12f, -34.5f), 1.4f, Edge.Faded(alpha * 0.6f));
        r.DrawLine(f.P(3f, -43.5f), f.P(13f, -42f), 1.4f, Edge.Faded(alpha * 0.6f));
        Ellipse(r, f, 0f, -6.5f, 3.4f, 4.2f, 0f, Nail.Faded(alpha));
        Ellipse(r, f, -2.5f, -18f, 1.4f, 7f, 0f, Color.White.WithAlpha(0.35f * alpha));
    }

    private static void Parts(IRenderer r, in ArtFrame f, float g, Color skin, Color sleeve)
    {
        Ellipse(r, f, 0f, -16f, 6.2f + g, 15.5f + g, 0f, skin);          // index finger
        Ellipse(r, f, 8.5f, -41f, 15f + g, 15.5f + g, 0f, skin);         // palm
        Ellipse(r, f, 14f, -33f, 6f + g, 5f + g, 8f, skin);              // folded fingers
        Ellipse(r, f, 15.5f, -41f, 6f + g, 5f + g, 4f, skin);
        Ellipse(r, f, 14.5f, -49f, 5.5f + g, 4.6f + g, 0f, skin);
        Ellipse(r, f, -6.5f, -42f, 5f + g, 9.5f + g, -35f, skin);        // thumb
        r.FillRect(f.P(8f, -64f), new Vector2(28f + g * 2f, 12f + g * 2f), f.Angle(0f), sleeve); // cuff
        Ellipse(r, f, 8f, -58f, 15f + g, 4.5f + g, 0f, sleeve);
    }

    private static void Ellipse(IRenderer r, in ArtFrame f, float x, float y, float rx, float ry, float rot, Color c) =>
        r.FillEllipse(f.P(x, y), f.Radii(rx, ry), f.Angle(rot), c);
}
