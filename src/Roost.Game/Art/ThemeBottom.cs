namespace Roost.Game.Art;

/// <summary>The strip along the bottom of the board.</summary>
public enum ThemeBottom
{
    None,
    Flowers,
    Leaves,
    Sand,
    Snow,
}
