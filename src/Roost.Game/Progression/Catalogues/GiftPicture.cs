using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Progression.Catalogues;

/// <summary>
/// Which collectable a gift's picture shows: a bird kind in a look, a branch skin or a theme.
/// The picture itself is painted from these ids by the art.
/// </summary>
public sealed class GiftPicture
{
    public ShopType kind;
    public int id;
    public int look;

    public void Draw(IRenderer renderer, Vector2 centre, float size, Color tint)
    {
        switch (kind)
        {
            case ShopType.Bird:
                SkinPictures.DrawBirdIcon(renderer, id, look, centre, size, tint);
                break;
            case ShopType.Branch:
                SkinPictures.DrawBranchIcon(renderer, id, centre, size, tint);
                break;
            default:
                SkinPictures.DrawThemeIcon(renderer, id, centre, size, tint);
                break;
        }
    }
}
