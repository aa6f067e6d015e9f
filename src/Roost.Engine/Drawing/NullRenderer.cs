/*
 * Accepts drawing calls without painting, yet still answers the two queries, board size and text
 * width, with usable numbers so that layout code can run. The members are virtual, so a subclass
 * overrides just those it wants to observe.
 */
using System.Numerics;

namespace Roost.Engine.Drawing;

/// <summary>Draws nothing; the headless host and benchmarks use it, and test recorders keep what they need of it.</summary>
public class NullRenderer : IRenderer
{
    public virtual Vector2 DesignSize => new(540, 960);

    public virtual void Clear(Color color) { }

    public virtual void FillRect(Vector2 center, Vector2 size, float rotation, Color color) { }

    public virtual void FillRoundedRect(Vector2 center, Vector2 size, float radius, Color color) { }

    public virtual void FillCircle(Vector2 center, float radius, Color color) { }

    public virtual void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color) { }

    public virtual void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }

    public virtual void DrawLine(Vector2 a, Vector2 b, float thickness, Color color) { }

    public virtual void DrawRing(Vector2 center, float radius, float thickness, Color color) { }

    public virtual void FillVerticalGradient(Vector2 min, Vector2 max, Color top, Color bottom) { }

    public virtual void DrawText(string text, Vector2 position, float size, Color color, TextAlign align) { }

    /// <summary>
    /// A rough estimate of 0.55 of the size per UTF-16 code unit, whatever the letters: four
    /// characters at size 20 give 44.
    /// </summary>
    public virtual float MeasureText(string text, float size) => text.Length * size * 0.55f;

    /// <summary>
    /// Does not call the art's Paint, so a subclass sees no shapes from a sprite unless it
    /// overrides this.
    /// </summary>
    public virtual void DrawSprite(ISpriteArt art, SpriteKey key, in Matrix3x2 transform, Color tint) { }
}
