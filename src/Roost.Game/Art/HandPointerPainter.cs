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
    private const float Size = 1.3f;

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
        var f = new ArtFrame(tip, Size, Size, false, Tilt);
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
        var skin = Skin.Faded(alpha);
        var edge = Edge.Faded(alpha);

        // Finger, palm and cuff share one outline so they merge into one hand.
        Silhouette(r, f, 2f, edge, SleeveEdge.Faded(alpha));
        Silhouette(r, f, 0f, skin, Sleeve.Faded(alpha));
        Ellipse(r, f, 5f, -51f, 7f, 4.5f, 10f, SkinShade.Faded(alpha * 0.7f));

        // Curled fingers stack up the right side, each with its own crease.
        for (var i = 0; i < 3; i++)
        {
            var y = -50f + i * 7.5f;
            Ellipse(r, f, 14.5f - i * 0.8f, y, 7.4f, 5f, 6f, edge);
            Ellipse(r, f, 14.5f - i * 0.8f, y, 5.6f, 3.3f, 6f, skin);
            Ellipse(r, f, 16f - i * 0.8f, y + 1.4f, 2.6f, 1.1f, 6f, Color.White.WithAlpha(0.35f * alpha));
        }

        // The thumb folds across the front.
        Ellipse(r, f, 3.5f, -44f, 10.6f, 6.2f, 38f, edge);
        Ellipse(r, f, 3.5f, -44f, 8.8f, 4.4f, 38f, skin);
        Ellipse(r, f, 8.5f, -40.2f, 2.6f, 2.1f, 38f, Nail.Faded(alpha));

        // Nail and a sheen along the finger.
        Ellipse(r, f, 0f, -6.5f, 3.4f, 4.2f, 0f, Nail.Faded(alpha));
        Ellipse(r, f, -2.6f, -19f, 1.3f, 7f, 0f, Color.White.WithAlpha(0.35f * alpha));
        Ellipse(r, f, 7f, -60.5f, 12f, 1.6f, 0f, Color.White.WithAlpha(0.3f * alpha));
    }

    private static void Silhouette(IRenderer r, in ArtFrame f, float g, Color skin, Color sleeve)
    {
        r.FillRect(f.P(7f, -66f), new Vector2(28f + g * 2f, 14f + g * 2f) * f.Unit, f.Angle(0f), sleeve);
        Ellipse(r, f, 7f, -60f, 14.5f + g, 4.6f + g, 0f, sleeve);
        Ellipse(r, f, 0f, -16f, 6.2f + g, 15.5f + g, 0f, skin);
        Ellipse(r, f, 6.5f, -42f, 13f + g, 15f + g, 0f, skin);
    }

    private static void Ellipse(IRenderer r, in ArtFrame f, float x, float y, float rx, float ry, float rot, Color c) =>
        r.FillEllipse(f.P(x, y), f.Radii(rx, ry), f.Angle(rot), c);
}
