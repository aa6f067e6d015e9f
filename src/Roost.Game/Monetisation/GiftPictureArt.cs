using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Progression;
using Roost.Game.Progression.Catalogues;

namespace Roost.Game.Monetisation;

/// <summary>A gift's picture as a sprite for the reward tiles, sized so a bird (drawn large by the tile) and a branch or theme fill it alike.</summary>
public sealed class GiftPictureArt : ISpriteArt
{
    private readonly GiftPicture _picture;
    private readonly float _size;

    private GiftPictureArt(GiftPicture picture, float size)
    {
        _picture = picture;
        _size = size;
    }

    public int Version => 0;

    /// <summary>The sprite of a gift's picture, or none when the gift has no picture.</summary>
    public static GiftPictureArt? Of(GiftPicture? picture, GiftType type) =>
        picture == null ? null : new GiftPictureArt(picture, GiftRewardShow.IsCharacter(type) ? 44f : 110f);

    public SpriteBounds BoundsOf(SpriteKey key) => SpriteBounds.Around(_size * 0.6f, _size * 0.6f);

    public void Paint(IRenderer renderer, SpriteKey key) => _picture.Draw(renderer, Vector2.Zero, _size, Color.White);
}
