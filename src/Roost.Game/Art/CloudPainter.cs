using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>A puffy cartoon cloud: a flat-bottomed heap of circles with a soft underside.</summary>
internal static class CloudPainter
{
    private static readonly Color Puff = new(255, 255, 255, 235);
    private static readonly Color Under = new(214, 234, 242, 235);

    public static void Draw(IRenderer r, Vector2 at, float scale, float alpha)
    {
        // Underside first, a little lower, so the white heap sits on a blue-grey shade.
        var down = new Vector2(0f, -4f * scale);
        Heap(r, at + down, scale, Under.Faded(alpha));
        Heap(r, at, scale, Puff.Faded(alpha));
        r.FillEllipse(at + new Vector2(-6f, 16f) * scale, new Vector2(9f, 4f) * scale, 10f, Color.White.WithAlpha(0.6f * alpha));
    }

    private static void Heap(IRenderer r, Vector2 at, float s, Color c)
    {
        r.FillRoundedRect(at + new Vector2(0f, -2f) * s, new Vector2(86f, 22f) * s, 11f * s, c);
        r.FillCircle(at + new Vector2(-26f, 4f) * s, 15f * s, c);
        r.FillCircle(at + new Vector2(-6f, 13f) * s, 20f * s, c);
        r.FillCircle(at + new Vector2(17f, 9f) * s, 16f * s, c);
        r.FillCircle(at + new Vector2(32f, 1f) * s, 11f * s, c);
    }
}
