using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Tests.Art;

/// <summary>Counts draw calls and fails on any NaN or infinite number a painter hands over.</summary>
internal sealed class FiniteCheckingRenderer : IRenderer
{
    public int Calls { get; private set; }

    public Vector2 DesignSize => new(540, 960);

    public void Clear(Color color) => Calls++;

    public void FillRect(Vector2 center, Vector2 size, float rotation, Color color) => Check(center, size, rotation);

    public void FillRoundedRect(Vector2 center, Vector2 size, float radius, Color color) => Check(center, size, radius);

    public void FillCircle(Vector2 center, float radius, Color color) => Check(center, Vector2.Zero, radius);

    public void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color) => Check(center, radii, rotation);

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Check(a, b, c.X + c.Y);

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) => Check(a, b, thickness);

    public void DrawRing(Vector2 center, float radius, float thickness, Color color) => Check(center, Vector2.Zero, radius + thickness);

    public void FillVerticalGradient(Vector2 min, Vector2 max, Color top, Color bottom) => Check(min, max, 0f);

    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align) => Check(position, Vector2.Zero, size);

    public float MeasureText(string text, float size) => text.Length * size * 0.5f;

    private void Check(Vector2 a, Vector2 b, float f)
    {
        Calls++;
        Assert.True(float.IsFinite(a.X) && float.IsFinite(a.Y) && float.IsFinite(b.X) && float.IsFinite(b.Y) && float.IsFinite(f),
            $"draw call {Calls} got a non-finite value: {a} {b} {f}");
    }
}
