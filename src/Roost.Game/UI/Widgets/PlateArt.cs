using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.UI.Widgets;

/// <summary>
/// A panel's background painted once: stacked rounded plates (shadow, rim, face, gloss) at their
/// full size, shown scaled and faded. Variant is extra width in design units, for plates that fit
/// their text (a badge, a caption); each width is its own sprite.
/// </summary>
public sealed class PlateArt : ISpriteArt
{
    private readonly PlateLayer[] _layers;

    public PlateArt(params PlateLayer[] layers)
    {
        ArgumentOutOfRangeException.ThrowIfZero(layers.Length);
        _layers = layers;
    }

    public int Version => 0;

    public SpriteBounds BoundsOf(SpriteKey key)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var layer in _layers)
        {
            var half = SizeOf(layer, key) * 0.5f;
            var reach = layer.Rotation != 0f ? new Vector2(MathF.Max(half.X, half.Y)) : half;
            min = Vector2.Min(min, layer.Offset - reach);
            max = Vector2.Max(max, layer.Offset + reach);
        }

        return new SpriteBounds(min - new Vector2(2f), max + new Vector2(2f));
    }

    public void Paint(IRenderer renderer, SpriteKey key)
    {
        foreach (var layer in _layers)
        {
            var size = SizeOf(layer, key);
            if (layer.Ellipse)
            {
                renderer.FillEllipse(layer.Offset, size * 0.5f, layer.Rotation, layer.Color);
            }
            else
            {
                renderer.FillRoundedRect(layer.Offset, size, layer.Radius, layer.Color);
            }
        }
    }

    /// <summary>Shows the plate centred at <paramref name="at"/>, <paramref name="extraWidth"/> wider than its base.</summary>
    public void Draw(IRenderer r, Vector2 at, float scale, float alpha, int extraWidth = 0)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha > 0f && scale > 0f)
        {
            r.DrawSprite(this, new SpriteKey(0, Math.Max(0, extraWidth)), Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(at), Color.White.WithAlpha(alpha));
        }
    }

    private static Vector2 SizeOf(in PlateLayer layer, SpriteKey key) => layer.Size + new Vector2(key.Variant * layer.Grow, 0f);
}
