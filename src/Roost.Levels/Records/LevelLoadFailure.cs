namespace Roost.Levels;

/// <summary>Why a level could not be loaded.</summary>
public enum LevelLoadFailure
{
    None = 0,
    MissingResource = 1,
    DoesNotParse = 2,
    BreaksBoardRule = 3,
}
