using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Tests.Progression;

/// <summary>A renderer that keeps every line of text drawn, with where and in what colour.</summary>
internal sealed class TextRecorder : NullRenderer
{
    public List<(string Text, Vector2 At, Color Color)> Texts { get; } = new();

    public override void DrawText(string text, Vector2 position, float size, Color color, TextAlign align) => Texts.Add((text, position, color));
}
