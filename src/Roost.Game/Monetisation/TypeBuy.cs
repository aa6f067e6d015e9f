namespace Roost.Game.Monetisation;

/// <summary>How a pack is obtained.</summary>
public enum TypeBuy
{
    Inapp = 0,
    Diamod = 1,
    Video = 2,
    Coin = 3,
    Free = 4,
}
