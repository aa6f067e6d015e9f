/*
 * Stands in for a real renderer so that tests can read back what was drawn. Ellipses arrive by two
 * paths, FillEllipse and DrawSprite with the disc part, and both add to one list in call order.
 * Nothing here clears that list, so take a new recorder for each drawing to be inspected.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Engine.Particles;

namespace Roost.Engine.Tests.Particles;

/// <summary>Keeps the ellipses drawn, as shapes or as disc sprites; everything else is ignored.</summary>
public sealed class EllipseRecorder : IRenderer
{
    public List<(Vector2 Center, Vector2 Radii, Color Color)> Ellipses { get; } = [];

    public Vector2 DesignSize => new(540, 960);

    /// <summary>
    /// The rotation is dropped, so tests can't check it through this list.
    /// </summary>
    public void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color) => Ellipses.Add((center, radii, color));

    public void Clear(Color color) { }

    public void FillRect(Vector2 center, Vector2 size, float rotation, Color color) { }

    public void FillRoundedRect(Vector2 center, Vector2 size, float radius, Color color) { }

    public void FillCircle(Vector2 center, float radius, Color color) { }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) { }

    public void DrawRing(Vector2 center, float radius, float thickness, Color color) { }

    public void FillVerticalGradient(Vector2 min, Vector2 max, Color top, Color bottom) { }

    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align) { }

    public float MeasureText(string text, float size) => 0;

    public void DrawSprite(ISpriteArt art, SpriteKey key, in Matrix3x2 transform, Color tint)
    {
        if (art is BasicSprites && key.Part == BasicSprites.Disc)
        {
            // The length of each matrix row is the scale along that axis, whatever the rotation:
            // rows (3, 4) and (0, 2) give 5 and 2. Multiplying by the sprite's own radius makes
            // the result comparable with FillEllipse radii.
            var radii = new Vector2(new Vector2(transform.M11, transform.M12).Length(), new Vector2(transform.M21, transform.M22).Length());
            Ellipses.Add((transform.Translation, radii * BasicSprites.Radius, tint));
        }
    }
}
