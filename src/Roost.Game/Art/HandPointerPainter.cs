using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.Particles;

namespace Roost.Game.Art;

/// <summary>
/// Shows the tutorial's cartoon hand: index finger up, its tip on the target, bobbing
/// in to "tap" and sending out a ring each time it lands.
/// </summary>
public static class HandPointerPainter
{
    private const float Tilt = -24f;
    private const float Size = 1.3f;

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
        var back = Matrix3x2.CreateTranslation(0f, -3f - lift * 10f) * SpritePlace.At(tip, Size, Tilt);
        r.DrawSprite(HandPointerArt.Instance, default, back, SpritePlace.Fade(alpha));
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
        BasicSprites.DrawRing(r, tip, 6f + k * 22f, 3.5f * (1f - k) + 0.5f, Ring.WithAlpha(0.85f * (1f - k) * alpha));
    }
}
