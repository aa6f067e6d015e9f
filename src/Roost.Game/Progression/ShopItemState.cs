namespace Roost.Game.Progression;

/// <summary>What a shop item offers the player now.</summary>
public enum ShopItemState
{
    Lock = 0,
    Video = 1,
    IAP = 2,
    Select = 3,
    Used = 4,
}
