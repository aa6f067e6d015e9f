namespace Roost.Game.Art;

/// <summary>The piece standing at a side of the board, low down by the screen's edge.</summary>
public enum ThemeSide
{
    None,
    Bush,
    Column,
    Tulips,
    Cactus,
    Bamboo,
    Snowman,
}
