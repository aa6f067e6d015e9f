using Roost.Levels;
using Roost.Puzzle;

namespace Roost.Game.Gameplay.Puzzle;

/// <summary>A level document as the puzzle model reads it: stand capacities from the templates, birds and mechanics as written.</summary>
public static class PuzzleSetups
{
    /// <summary>The slots the board gives <paramref name="stand"/>: its template's, as the board builds it.</summary>
    public static int Capacity(StandConfig stand, IReadOnlyList<int> templateCapacities) =>
        templateCapacities[LevelValidator.TemplateIndex(stand.standData.type, templateCapacities.Count)];

    public static BoardSetup FromLevel(LevelConfig level, IReadOnlyList<int> templateCapacities)
    {
        var stands = level.standConfig
            .Select(s => new StandSetup(Capacity(s, templateCapacities), s.idBirds.ToArray()))
            .ToArray();
        var mechanics = level.extralsConfig
            .Select(e => new MechanicSetup(
                (MechanicKind)e.type,
                e.positionData.indexStand,
                e.positionData.indexBird,
                e.extralValues ?? []))
            .ToArray();
        return new BoardSetup(stands, mechanics);
    }
}
