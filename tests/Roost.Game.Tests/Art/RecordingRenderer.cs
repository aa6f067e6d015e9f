/*
 * Turns drawing calls into text that two paintings can be compared by, and keeps sprites apart
 * with their real values for tests that need the numbers. Each override appends one line that
 * opens with a fixed word for the kind of call, followed by its arguments in order. DrawSprite is
 * the one call that writes to both lists, so the two stay in step. Nothing resets the lists, so a
 * test uses a fresh recorder for each painting it wants to compare.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Tests.Art;

/// <summary>Keeps every call as text, and every sprite with its transform, so tests can compare and inspect them.</summary>
internal sealed class RecordingRenderer : NullRenderer
{
    public List<string> Calls { get; } = [];

    public List<(ISpriteArt Art, SpriteKey Key, Matrix3x2 Transform, Color Tint)> Sprites { get; } = [];

    /// <summary>
    /// Filters on the opening word of each line and runs again at each enumeration, so it also sees
    /// calls made later. Clear and text calls count as shapes here.
    /// </summary>
    public IEnumerable<string> Shapes => Calls.Where(c => !c.StartsWith("sprite", StringComparison.Ordinal));

    public override void Clear(Color color) => Calls.Add($"clear {color}");

    public override void FillRect(Vector2 center, Vector2 size, float rotation, Color color) => Calls.Add($"rect {center} {size} {rotation} {color}");

    public override void FillRoundedRect(Vector2 center, Vector2 size, float radius, Color color) => Calls.Add($"rounded {center} {size} {radius} {color}");

    public override void FillCircle(Vector2 center, float radius, Color color) => Calls.Add($"circle {center} {radius} {color}");

    public override void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color) => Calls.Add($"ellipse {center} {radii} {rotation} {color}");

    public override void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Calls.Add($"triangle {a} {b} {c} {color}");

    public override void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) => Calls.Add($"line {a} {b} {thickness} {color}");

    public override void DrawRing(Vector2 center, float radius, float thickness, Color color) => Calls.Add($"ring {center} {radius} {thickness} {color}");

    public override void FillVerticalGradient(Vector2 min, Vector2 max, Color top, Color bottom) => Calls.Add($"gradient {min} {max} {top} {bottom}");

    public override void DrawText(string text, Vector2 position, float size, Color color, TextAlign align) => Calls.Add($"text {text} {position} {size} {color} {align}");

    public override void DrawSprite(ISpriteArt art, SpriteKey key, in Matrix3x2 transform, Color tint)
    {
        Calls.Add($"sprite {art.GetType().Name} {key} {transform} {tint}");
        Sprites.Add((art, key, transform, tint));
    }
}
