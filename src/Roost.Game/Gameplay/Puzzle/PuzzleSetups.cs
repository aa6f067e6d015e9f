using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Game.Gameplay.Puzzle;

/// <summary>A level document as the puzzle model reads it: stand capacities from the templates, birds and mechanics as written.</summary>
public static class PuzzleSetups
{
    /// <summary>The slots the board gives <paramref name="stand"/>: its template's, as the board builds it.</summary>
    public static int Capacity(StandConfig stand, IReadOnlyList<int> templateCapacities) =>
        LevelSetupReader.Capacity(stand, templateCapacities);

    public static BoardSetup FromLevel(LevelConfig level, IReadOnlyList<int> templateCapacities) =>
        LevelSetupReader.ToBoardSetup(level, templateCapacities);
}
