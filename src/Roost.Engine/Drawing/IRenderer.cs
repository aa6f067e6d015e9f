using System.Numerics;

namespace Roost.Engine.Drawing;

/// <summary>
/// The drawing surface the game paints on. Coordinates are design units of a
/// 540x960 portrait board: origin at the centre, x to the right, y up.
/// Angles are degrees, counter-clockwise. The backend letter-boxes the board.
/// </summary>
public interface IRenderer
{
    /// <summary>Width and height of the board in design units (540 x 960).</summary>
    Vector2 DesignSize { get; }

    void Clear(Color color);

    void FillRect(Vector2 center, Vector2 size, float rotation, Color color);

    void FillRoundedRect(Vector2 center, Vector2 size, float radius, Color color);

    void FillCircle(Vector2 center, float radius, Color color);

    void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color);

    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    void DrawLine(Vector2 a, Vector2 b, float thickness, Color color);

    void DrawRing(Vector2 center, float radius, float thickness, Color color);

    /// <summary>Fills the axis-aligned rectangle between two corners with a top-to-bottom gradient.</summary>
    void FillVerticalGradient(Vector2 min, Vector2 max, Color top, Color bottom);

    /// <summary>Draws a line of text; <paramref name="position"/> is the anchor on the text's vertical middle.</summary>
    void DrawText(string text, Vector2 position, float size, Color color, TextAlign align);

    float MeasureText(string text, float size);

    /// <summary>
    /// Shows a sprite of <paramref name="art"/>: its local design units are carried to the board by
    /// <paramref name="transform"/> (scale, mirror, rotation, then position), its colours multiplied by
    /// <paramref name="tint"/> (white shows it as painted; the alpha fades it).
    /// </summary>
    void DrawSprite(ISpriteArt art, SpriteKey key, in Matrix3x2 transform, Color tint);
}
