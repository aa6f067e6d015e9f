namespace Roost.Puzzle;

/// <summary>The special mechanics, numbered as the level files number them.</summary>
public enum MechanicKind : byte
{
    None = 0,
    Bomb = 1,
    CagedBird = 2,
    Egg = 3,
    SleepingBirds = 4,
    LockedStand = 5,
}
