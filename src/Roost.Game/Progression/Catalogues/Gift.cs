namespace Roost.Game.Progression.Catalogues;

/// <summary>A gift's pictures: its icon and, for gifts that move, the animated picture (may be none).</summary>
public class Gift
{
    public GiftPicture? giftSprite;
    public GiftPicture? giftAnim;

    public virtual GiftPicture? getGiftSprite => giftSprite;

    public virtual GiftPicture? getGiftAnim => giftAnim;
}
