namespace Roost.Engine.Drawing;

/// <summary>
/// Art that is painted once and shown many times: a renderer may paint a sprite into a
/// bitmap on first use and from then on draw it as a textured quad. Painting must depend on
/// the key alone (and <see cref="Version"/>), never on the time or on game state.
/// </summary>
public interface ISpriteArt
{
    /// <summary>Changes when every sprite of this art must be painted again (a new skin set, a language).</summary>
    int Version { get; }

    SpriteBounds BoundsOf(SpriteKey key);

    /// <summary>Paints the sprite with its pivot at the origin, in design units, y up.</summary>
    void Paint(IRenderer renderer, SpriteKey key);
}
