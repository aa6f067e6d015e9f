/*
 * Records a painting as comparable text and measures the area it covers. Each shape method logs
 * its numbers through Add and then widens Min and Max through Cover, which takes a centre and half
 * extents. Text and sprites are logged but leave the box alone, so the box speaks for plain shapes
 * only. Both results build up over the life of the log, so each measured picture needs a new one.
 */
using System.Globalization;
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Tests.Art;

/// <summary>
/// Writes down every call a painter makes, numbers and colours included, so two paintings can be
/// compared, and keeps the exact box the shapes cover (rotated rectangles and ellipses included).
/// </summary>
internal sealed class ShapeLog : IRenderer
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Starts at plus infinity, and Max at minus infinity, so that the first covered shape replaces
    /// both. They keep these values if nothing is covered.
    /// </summary>
    public Vector2 Min { get; private set; } = new(float.PositiveInfinity);

    public Vector2 Max { get; private set; } = new(float.NegativeInfinity);

    public Vector2 DesignSize => new(540, 960);

    public void Clear(Color color) => Add("clear", color);

    public void FillRect(Vector2 center, Vector2 size, float rotation, Color color)
    {
        Add("rect", color, center.X, center.Y, size.X, size.Y, rotation);
        var (sin, cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        // The upright box round a turned rectangle adds what both sides reach along each axis. A
        // 100 by 20 bar turned by 90 degrees gives half extents of 10 and 50.
        Cover(center, new Vector2(MathF.Abs(size.X * cos) + MathF.Abs(size.Y * sin), MathF.Abs(size.X * sin) + MathF.Abs(size.Y * cos)) * 0.5f);
    }

    public void FillRoundedRect(Vector2 center, Vector2 size, float radius, Color color)
    {
        Add("round", color, center.X, center.Y, size.X, size.Y, radius);
        Cover(center, size * 0.5f);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        Add("circle", color, center.X, center.Y, radius);
        Cover(center, new Vector2(radius));
    }

    public void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color)
    {
        Add("ellipse", color, center.X, center.Y, radii.X, radii.Y, rotation);
        var (sin, cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        // An ellipse reaches less far than its turned box would, so the two parts are added as
        // squares under a root. Radii 30 and 8 turned by 90 degrees give 8 and 30.
        Cover(center, new Vector2(MathF.Sqrt(Sq(radii.X * cos) + Sq(radii.Y * sin)), MathF.Sqrt(Sq(radii.X * sin) + Sq(radii.Y * cos))));
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Add("triangle", color, a.X, a.Y, b.X, b.Y, c.X, c.Y);
        Cover(a, Vector2.Zero);
        Cover(b, Vector2.Zero);
        Cover(c, Vector2.Zero);
    }

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Add("line", color, a.X, a.Y, b.X, b.Y, thickness);
        // Half the thickness goes on every side of both ends, which holds the line's body at any
        // slant.
        Cover(a, new Vector2(thickness * 0.5f));
        Cover(b, new Vector2(thickness * 0.5f));
    }

    public void DrawRing(Vector2 center, float radius, float thickness, Color color)
    {
        Add("ring", color, center.X, center.Y, radius, thickness);
        Cover(center, new Vector2(radius + thickness * 0.5f));
    }

    public void FillVerticalGradient(Vector2 min, Vector2 max, Color top, Color bottom)
    {
        Add("gradient", top, min.X, min.Y, max.X, max.Y, bottom.R, bottom.G, bottom.B, bottom.A);
        Cover(min, Vector2.Zero);
        Cover(max, Vector2.Zero);
    }

    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align) => Add("text " + text, color, position.X, position.Y, size);

    public float MeasureText(string text, float size) => text.Length * size * 0.5f;

    /// <summary>
    /// Of the matrix only M11 and the shift are written, so two sprites that differ just in the
    /// other cells log the same text.
    /// </summary>
    public void DrawSprite(ISpriteArt art, SpriteKey key, in Matrix3x2 transform, Color tint) => Add("sprite " + key, tint, transform.M11, transform.M31, transform.M32);

    private static float Sq(float x) => x * x;

    private void Cover(Vector2 at, Vector2 half)
    {
        Min = Vector2.Min(Min, at - half);
        Max = Vector2.Max(Max, at + half);
    }

    /// <summary>
    /// The "R" format keeps every digit that tells two floats apart, and the invariant culture
    /// keeps the text the same on any machine.
    /// </summary>
    private void Add(string what, Color color, params float[] numbers) =>
        Calls.Add(what + " " + color + " " + string.Join(" ", numbers.Select(n => n.ToString("R", CultureInfo.InvariantCulture))));
}
