/*
 * Wraps another renderer so that a headless --perf run can report draw calls without a window.
 * Each drawing method adds one to a shared count and then forwards its arguments unchanged. The
 * caller must take the count once a frame, or the calls of several frames run together.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Perf;

/// <summary>Passes every call on to another renderer and counts the draw calls of the frame.</summary>
public sealed class CountingRenderer : IRenderer
{
    private readonly IRenderer _inner;

    public CountingRenderer(IRenderer inner)
    {
        _inner = inner;
    }

    /// <summary>Draw calls since the last <see cref="TakeCount"/>.</summary>
    public int Count { get; private set; }

    public Vector2 DesignSize => _inner.DesignSize;

    /// <summary>
    /// Reads and resets in one step, so each call is reported once.
    /// </summary>
    public int TakeCount()
    {
        int n = Count;
        Count = 0;
        return n;
    }

    /// <summary>
    /// A clear counts as a draw call like the shapes do.
    /// </summary>
    public void Clear(Color color)
    {
        Count++;
        _inner.Clear(color);
    }

    public void FillRect(Vector2 center, Vector2 size, float rotation, Color color)
    {
        Count++;
        _inner.FillRect(center, size, rotation, color);
    }

    public void FillRoundedRect(Vector2 center, Vector2 size, float radius, Color color)
    {
        Count++;
        _inner.FillRoundedRect(center, size, radius, color);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        Count++;
        _inner.FillCircle(center, radius, color);
    }

    public void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color)
    {
        Count++;
        _inner.FillEllipse(center, radii, rotation, color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Count++;
        _inner.FillTriangle(a, b, c, color);
    }

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Count++;
        _inner.DrawLine(a, b, thickness, color);
    }

    public void DrawRing(Vector2 center, float radius, float thickness, Color color)
    {
        Count++;
        _inner.DrawRing(center, radius, thickness, color);
    }

    public void FillVerticalGradient(Vector2 min, Vector2 max, Color top, Color bottom)
    {
        Count++;
        _inner.FillVerticalGradient(min, max, top, bottom);
    }

    /// <summary>
    /// One call counts as one, however long the text; nothing here models batching as DrawCallTally
    /// does, so the two counts are not comparable.
    /// </summary>
    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align)
    {
        Count++;
        _inner.DrawText(text, position, size, color, align);
    }

    /// <summary>
    /// Measuring paints nothing, so it is forwarded without being counted.
    /// </summary>
    public float MeasureText(string text, float size) => _inner.MeasureText(text, size);

    public void DrawSprite(ISpriteArt art, SpriteKey key, in Matrix3x2 transform, Color tint)
    {
        Count++;
        _inner.DrawSprite(art, key, transform, tint);
    }
}
