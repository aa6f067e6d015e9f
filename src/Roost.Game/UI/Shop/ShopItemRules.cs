using Roost.Game.Monetisation;
using Roost.Game.Progression;

namespace Roost.Game.UI.Shop;

/// <summary>What an item offers, from what the player has and how its pack is had.</summary>
public static class ShopItemRules
{
    public static ShopItemState StateOf(bool owned, bool used, TypeBuy typeBuy, bool claimable)
    {
        if (owned)
        {
            return used ? ShopItemState.Used : ShopItemState.Select;
        }

        if (typeBuy == TypeBuy.Inapp)
        {
            return ShopItemState.IAP;
        }

        return claimable ? ShopItemState.Video : ShopItemState.Lock;
    }
}
