namespace Roost.Game.Progression;

/// <summary>The shop's tabs.</summary>
public enum ShopType
{
    Bird = 0,
    Branch = 1,
    Theme = 2,
}
