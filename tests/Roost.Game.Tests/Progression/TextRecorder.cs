using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Tests.Progression;

/// <summary>A renderer that keeps every line of text drawn, with where and in what colour.</summary>
internal sealed class TextRecorder : IRenderer
{
    public List<(string Text, Vector2 At, Color Color)> Texts { get; } = new();

    public Vector2 DesignSize => new(540, 960);

    public void Clear(Color color) { }

    public void FillRect(Vector2 center, Vector2 size, float rotation, Color color) { }

    public void FillRoundedRect(Vector2 center, Vector2 size, float radius, Color color) { }

    public void FillCircle(Vector2 center, float radius, Color color) { }

    public void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color) { }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) { }

    public void DrawRing(Vector2 center, float radius, float thickness, Color color) { }

    public void FillVerticalGradient(Vector2 min, Vector2 max, Color top, Color bottom) { }

    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align) => Texts.Add((text, position, color));

    public float MeasureText(string text, float size) => text.Length * size * 0.55f;
}
