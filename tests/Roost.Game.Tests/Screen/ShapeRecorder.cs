using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Tests.Screen;

/// <summary>A renderer that keeps the rounded plates (those painted inside sprites too, carried to the screen) and the text sizes drawn.</summary>
internal sealed class ShapeRecorder : NullRenderer
{
    public List<(Vector2 Center, Vector2 Size)> Plates { get; } = new();

    public List<(string Text, float Size)> Texts { get; } = new();

    public override void FillRoundedRect(Vector2 center, Vector2 size, float radius, Color color) => Plates.Add((center, size));

    public override void DrawText(string text, Vector2 position, float size, Color color, TextAlign align) => Texts.Add((text, size));

    // Sprites here are moved and scaled, never turned, so a plate's box maps straight across.
    public override void DrawSprite(ISpriteArt art, SpriteKey key, in Matrix3x2 transform, Color tint)
    {
        var inner = new ShapeRecorder();
        art.Paint(inner, key);
        var scale = new Vector2(transform.M11, transform.M22);
        foreach (var (center, size) in inner.Plates)
        {
            Plates.Add((Vector2.Transform(center, transform), size * Vector2.Abs(scale)));
        }
    }

    // about as wide as the game's bold face
    public override float MeasureText(string text, float size) => text.Length * size * 0.45f;
}
