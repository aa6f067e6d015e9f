/*
 * A renderer that draws nothing and instead measures what painters send it. Shape and text calls
 * pass through Check, which counts them and asserts finite numbers, and then through Grow, which
 * widens the Min and Max box; sprites do their own check and add their art's bounds. Use a new
 * instance for each measurement, because nothing resets the count or the box.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Tests.Art;

/// <summary>
/// Counts draw calls, fails on any NaN or infinite number a painter hands over and keeps the
/// box that holds everything drawn.
/// </summary>
internal sealed class FiniteCheckingRenderer : IRenderer
{
    public int Calls { get; private set; }

    /// <summary>
    /// Starts at positive infinity, and Max at negative infinity, so the first point drawn replaces
    /// both. Until then Min is greater than Max.
    /// </summary>
    public Vector2 Min { get; private set; } = new(float.PositiveInfinity);

    public Vector2 Max { get; private set; } = new(float.NegativeInfinity);

    public Vector2 DesignSize => new(540, 960);

    public void DrawSprite(ISpriteArt art, SpriteKey key, in Matrix3x2 transform, Color tint)
    {
        Calls++;
        var m = transform;
        if (!float.IsFinite(m.M11) || !float.IsFinite(m.M12) || !float.IsFinite(m.M21) || !float.IsFinite(m.M22)
            || !float.IsFinite(m.M31) || !float.IsFinite(m.M32))
        {
            throw new InvalidOperationException($"Sprite {key} was drawn through a transform that is not finite: {m}.");
        }

        // All four corners are needed, since under a rotation any of them can be the outermost.
        // The box comes from the art's declared bounds, not from what it paints.
        var b = art.BoundsOf(key);
        Grow(Vector2.Transform(b.Min, m), 0f);
        Grow(Vector2.Transform(b.Max, m), 0f);
        Grow(Vector2.Transform(new Vector2(b.Min.X, b.Max.Y), m), 0f);
        Grow(Vector2.Transform(new Vector2(b.Max.X, b.Min.Y), m), 0f);
    }

    /// <summary>
    /// Counts as a call but leaves the box alone.
    /// </summary>
    public void Clear(Color color) => Calls++;

    public void FillRect(Vector2 center, Vector2 size, float rotation, Color color)
    {
        Check(center, size, rotation);
        float a = rotation * (MathF.PI / 180f);
        float c = MathF.Abs(MathF.Cos(a)), sn = MathF.Abs(MathF.Sin(a));
        // Half the size of the upright box around the turned rectangle: 40 by 20 turned by 90
        // degrees reaches 10 sideways and 20 up.
        var reach = new Vector2(size.X * c + size.Y * sn, size.X * sn + size.Y * c) * 0.5f;
        Grow(center - reach, 0f);
        Grow(center + reach, 0f);
    }

    public void FillRoundedRect(Vector2 center, Vector2 size, float radius, Color color)
    {
        Check(center, size, radius);
        Grow(center - size * 0.5f, 0f);
        Grow(center + size * 0.5f, 0f);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        Check(center, Vector2.Zero, radius);
        Grow(center, radius);
    }

    public void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color)
    {
        Check(center, radii, rotation);
        var (sn, c) = MathF.SinCos(rotation * (MathF.PI / 180f));
        // The exact reach of a turned ellipse, tighter than its turned bounding rectangle: radii
        // 30 and 10 at 90 degrees reach 10 and 30.
        var reach = new Vector2(
            MathF.Sqrt(radii.X * radii.X * c * c + radii.Y * radii.Y * sn * sn),
            MathF.Sqrt(radii.X * radii.X * sn * sn + radii.Y * radii.Y * c * c));
        Grow(center - reach, 0f);
        Grow(center + reach, 0f);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Check takes two points and a number, so the third corner is folded into a sum, which is
        // not finite if either part is not.
        Check(a, b, c.X + c.Y);
        Grow(a, 0f);
        Grow(b, 0f);
        Grow(c, 0f);
    }

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Check(a, b, thickness);
        Grow(a, thickness * 0.5f);
        Grow(b, thickness * 0.5f);
    }

    public void DrawRing(Vector2 center, float radius, float thickness, Color color)
    {
        Check(center, Vector2.Zero, radius + thickness);
        Grow(center, radius + thickness * 0.5f);
    }

    public void FillVerticalGradient(Vector2 min, Vector2 max, Color top, Color bottom)
    {
        Check(min, max, 0f);
        Grow(min, 0f);
        Grow(max, 0f);
    }

    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align)
    {
        Check(position, Vector2.Zero, size);
        // A rough box of one text size around the position; length and alignment are not
        // considered.
        Grow(position, size);
    }

    /// <summary>
    /// Takes each character as half the text size wide, so "12" at size 20 measures 20.
    /// </summary>
    public float MeasureText(string text, float size) => text.Length * size * 0.5f;

    private void Check(Vector2 a, Vector2 b, float f)
    {
        // Counted before the assert, so the message gives the failing call's number, starting from
        // 1.
        Calls++;
        Assert.True(float.IsFinite(a.X) && float.IsFinite(a.Y) && float.IsFinite(b.X) && float.IsFinite(b.Y) && float.IsFinite(f),
            $"draw call {Calls} got a non-finite value: {a} {b} {f}");
    }

    private void Grow(Vector2 at, float pad)
    {
        Min = Vector2.Min(Min, at - new Vector2(pad));
        Max = Vector2.Max(Max, at + new Vector2(pad));
    }
}
