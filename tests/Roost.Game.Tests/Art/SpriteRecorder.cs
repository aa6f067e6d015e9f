/*
 * Sorts drawing calls into three groups so a test can tell how much of a scene is drawn as
 * sprites. Sprites are kept in drawing order with their key, matrix and tint, while shapes and
 * texts are only counted. The counts run on until the recorder is dropped, so a test of a single
 * frame needs a new one.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Tests.Art;

/// <summary>Keeps the sprites shown and counts every shape and text drawn beside them.</summary>
internal sealed class SpriteRecorder : NullRenderer
{
    public List<(ISpriteArt Art, SpriteKey Key, Matrix3x2 Transform, Color Tint)> Sprites { get; } = [];

    /// <summary>
    /// Clear and the gradient count as shapes too, so a frame that only wipes the screen already
    /// gives 1. Text has its own count and is not included.
    /// </summary>
    public int Shapes { get; private set; }

    public int Texts { get; private set; }

    public override void DrawSprite(ISpriteArt art, SpriteKey key, in Matrix3x2 transform, Color tint) => Sprites.Add((art, key, transform, tint));

    public override void DrawText(string text, Vector2 position, float size, Color color, TextAlign align) => Texts++;

    public override void Clear(Color color) => Shapes++;

    public override void FillRect(Vector2 center, Vector2 size, float rotation, Color color) => Shapes++;

    public override void FillRoundedRect(Vector2 center, Vector2 size, float radius, Color color) => Shapes++;

    public override void FillCircle(Vector2 center, float radius, Color color) => Shapes++;

    public override void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color) => Shapes++;

    public override void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Shapes++;

    public override void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) => Shapes++;

    public override void DrawRing(Vector2 center, float radius, float thickness, Color color) => Shapes++;

    public override void FillVerticalGradient(Vector2 min, Vector2 max, Color top, Color bottom) => Shapes++;
}
