using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Sprite transforms built the way <see cref="ArtFrame"/> places shapes: mirror and scale,
/// then turn (degrees, counter-clockwise), then move.
/// </summary>
internal static class SpritePlace
{
    public static Matrix3x2 At(Vector2 origin, float scaleX, float scaleY, bool mirrored, float rotationDegrees) =>
        Matrix3x2.CreateScale(mirrored ? -scaleX : scaleX, scaleY)
        * Matrix3x2.CreateRotation(rotationDegrees * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(origin);

    public static Matrix3x2 At(Vector2 origin, float scale, float rotationDegrees = 0f) => At(origin, scale, scale, false, rotationDegrees);

    /// <summary>A part turned about its own pivot and set at <paramref name="x"/>, <paramref name="y"/> in its parent's units.</summary>
    public static Matrix3x2 Local(float x, float y, float rotationDegrees = 0f) =>
        Matrix3x2.CreateRotation(rotationDegrees * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(x, y);

    /// <summary>White at <paramref name="alpha"/>: shows a sprite as painted, faded.</summary>
    public static Color Fade(float alpha) => Color.White.WithAlpha(alpha);
}
