using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>Small shapes the theme decorations share: an outlined leaf, a soft-edged fruit, a sagging cord.</summary>
internal static class DecorShapes
{
    public static void Leaf(IRenderer r, Vector2 stem, float angle, float length, float width, Color fill)
    {
        var (s, k) = MathF.SinCos(angle * (MathF.PI / 180f));
        var dir = new Vector2(k, s);
        var centre = stem + dir * (length * 0.5f);
        r.FillEllipse(centre, new Vector2(length * 0.5f + 1.2f, width + 1.2f), angle, fill.Shade(0.62f));
        r.FillEllipse(centre, new Vector2(length * 0.5f, width), angle, fill);
        r.DrawLine(stem + dir * (length * 0.15f), stem + dir * (length * 0.8f), 1f, Color.Lerp(fill, Color.White, 0.4f));
    }

    public static void Ball(IRenderer r, Vector2 at, float radius, Color fill)
    {
        r.FillCircle(at, radius + 1.2f, fill.Shade(0.6f));
        r.FillCircle(at, radius, fill);
        r.FillCircle(at + new Vector2(-radius * 0.35f, radius * 0.35f), radius * 0.35f, Color.White.WithAlpha(0.5f));
    }

    /// <summary>The point a fraction along a cord hanging from a to b with a sag in the middle.</summary>
    public static Vector2 OnCord(Vector2 a, Vector2 b, float sag, float t) =>
        Vector2.Lerp(a, b, t) - new Vector2(0f, sag * 4f * t * (1f - t));

    public static void Cord(IRenderer r, Vector2 a, Vector2 b, float sag, float width, Color color)
    {
        var prev = a;
        for (var i = 1; i <= 8; i++)
        {
            var next = OnCord(a, b, sag, i / 8f);
            ArtShapes.RoundLine(r, prev, next, width, color);
            prev = next;
        }
    }
}
