/*
 * Forwards every drawing call to the wrapped target, sending positions through P and multiplying
 * lengths such as sizes, radii and thicknesses by the scale alone. Rotations and colours pass
 * unchanged, which works because the scale is uniform and positive. At sets the placement that
 * later calls share, so call it before the shapes it should move; until then shapes land where
 * given.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Passes shapes on to another renderer moved and evenly scaled, so a picture painted in its own
/// units (a whole sky, a bird in its frame) can be painted small inside another sprite.
/// </summary>
public sealed class PlacedRenderer : IRenderer
{
    private readonly IRenderer _target;
    private Vector2 _offset;
    private float _scale = 1f;

    public PlacedRenderer(IRenderer target) => _target = target;

    public Vector2 DesignSize => _target.DesignSize;

    /// <summary>From now on a point p lands at offset + p * scale.</summary>
    public PlacedRenderer At(Vector2 offset, float scale)
    {
        _offset = offset;
        // Zero, negative and NaN scales all fall back to 1, so MeasureText can divide by it.
        _scale = scale > 0f ? scale : 1f;
        return this;
    }

    private Vector2 P(Vector2 p) => _offset + p * _scale;

    /// <summary>
    /// Clearing ignores the placement and goes to the whole target.
    /// </summary>
    public void Clear(Color color) => _target.Clear(color);

    public void FillRect(Vector2 center, Vector2 size, float rotation, Color color) => _target.FillRect(P(center), size * _scale, rotation, color);

    public void FillRoundedRect(Vector2 center, Vector2 size, float radius, Color color) =>
        _target.FillRoundedRect(P(center), size * _scale, radius * _scale, color);

    public void FillCircle(Vector2 center, float radius, Color color) => _target.FillCircle(P(center), radius * _scale, color);

    public void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color) =>
        _target.FillEllipse(P(center), radii * _scale, rotation, color);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => _target.FillTriangle(P(a), P(b), P(c), color);

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) => _target.DrawLine(P(a), P(b), thickness * _scale, color);

    public void DrawRing(Vector2 center, float radius, float thickness, Color color) =>
        _target.DrawRing(P(center), radius * _scale, thickness * _scale, color);

    public void FillVerticalGradient(Vector2 min, Vector2 max, Color top, Color bottom) => _target.FillVerticalGradient(P(min), P(max), top, bottom);

    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align) =>
        _target.DrawText(text, P(position), size * _scale, color, align);

    /// <summary>
    /// Divides back so the width is in the caller's units: at scale 0.5, size 20 is measured at 10,
    /// and a result of 30 returns as 60.
    /// </summary>
    public float MeasureText(string text, float size) => _target.MeasureText(text, size * _scale) / _scale;

    /// <summary>
    /// The sprite's own transform applies first, then scale, then offset, the same order as P.
    /// </summary>
    public void DrawSprite(ISpriteArt art, SpriteKey key, in Matrix3x2 transform, Color tint) =>
        _target.DrawSprite(art, key, transform * Matrix3x2.CreateScale(_scale) * Matrix3x2.CreateTranslation(_offset), tint);
}
