using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Engine.Particles;

/// <summary>
/// Plain white shapes shown scaled and tinted: a disc for flakes, puffs and flashes, a ring
/// for shock waves (one variant per thickness) and a square for fills such as the fader.
/// Painted large enough that scaling them up stays smooth.
/// </summary>
public sealed class BasicSprites : ISpriteArt
{
    public const int Disc = 0;
    public const int Ring = 1;
    public const int Square = 2;

    /// <summary>The radius (or half side) every shape is painted at.</summary>
    public const float Radius = 32f;

    /// <summary>Ring variants: variant v is a ring whose thickness is v / RingSteps of its radius.</summary>
    public const int RingSteps = 32;

    public static BasicSprites Instance { get; } = new();

    private BasicSprites() { }

    public int Version => 0;

    public SpriteBounds BoundsOf(SpriteKey key) => SpriteBounds.Around(Radius + 2f, Radius + 2f);

    public void Paint(IRenderer renderer, SpriteKey key)
    {
        switch (key.Part)
        {
            case Ring:
                var thickness = Radius * Math.Clamp(key.Variant, 1, RingSteps) / RingSteps;
                renderer.DrawRing(Vector2.Zero, Radius - thickness * 0.5f, thickness, Color.White);
                break;
            case Square:
                renderer.FillRect(Vector2.Zero, new Vector2(2f * Radius), 0f, Color.White);
                break;
            default:
                renderer.FillCircle(Vector2.Zero, Radius, Color.White);
                break;
        }
    }

    /// <summary>An ellipse of <paramref name="radii"/> turned by <paramref name="rotation"/> degrees, in <paramref name="color"/>.</summary>
    public static void DrawEllipse(IRenderer r, Vector2 center, Vector2 radii, float rotation, Color color) =>
        r.DrawSprite(Instance, new SpriteKey(Disc), Matrix3x2.CreateScale(radii / Radius)
            * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(center), color);

    public static void DrawDisc(IRenderer r, Vector2 center, float radius, Color color) =>
        r.DrawSprite(Instance, new SpriteKey(Disc), Matrix3x2.CreateScale(radius / Radius) * Matrix3x2.CreateTranslation(center), color);

    /// <summary>A ring whose stroke, <paramref name="thickness"/> wide, is centred on <paramref name="radius"/> (as DrawRing).</summary>
    public static void DrawRing(IRenderer r, Vector2 center, float radius, float thickness, Color color)
    {
        var outer = radius + thickness * 0.5f;
        if (outer <= 0f)
        {
            return;
        }

        var step = (int)MathF.Round(Math.Clamp(thickness / outer, 0f, 1f) * RingSteps);
        r.DrawSprite(Instance, new SpriteKey(Ring, Math.Max(1, step)), Matrix3x2.CreateScale(outer / Radius) * Matrix3x2.CreateTranslation(center), color);
    }

    /// <summary>An axis-aligned rectangle of <paramref name="size"/> in <paramref name="color"/>.</summary>
    public static void DrawRect(IRenderer r, Vector2 center, Vector2 size, Color color) =>
        r.DrawSprite(Instance, new SpriteKey(Square), Matrix3x2.CreateScale(size / (2f * Radius)) * Matrix3x2.CreateTranslation(center), color);
}
