namespace Roost.Game.Art;

/// <summary>What stands on a theme's hills, far behind the board.</summary>
public enum ThemeScenery
{
    RoundTrees,
    ParkLamps,
    Pines,
    SnowyPines,
    Houses,
    Windmills,
    Cacti,
    Palms,
    Pagodas,
}
