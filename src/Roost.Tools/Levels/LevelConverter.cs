using Roost.Levels;
using Roost.Levels.Setup;
using Roost.Game.Gameplay;
using Roost.Game.Gameplay.Puzzle;

namespace Roost.Tools.Levels;

/// <summary>Between the level document and the puzzle's view of it.</summary>
public static class LevelConverter
{
    /// <summary>Slots of the stand templates, indexed by <see cref="TypeStand"/>.</summary>
    public static readonly IReadOnlyList<int> Capacities = [4, 5, 6, 7, 8];

    public const int BirdKinds = 10;

    public static int Capacity(StandConfig stand) => PuzzleSetups.Capacity(stand, Capacities);

    public static BoardSetup ToSetup(LevelConfig level) => PuzzleSetups.FromLevel(level, Capacities);

    /// <summary>
    /// The document for <paramref name="setup"/>: the first half of the stands in the left
    /// column, the rest in the right; a locked stand is anchored on its stand, every other
    /// mechanic on its bird.
    /// </summary>
    public static LevelConfig ToLevel(BoardSetup setup)
    {
        var level = new LevelConfig();
        var left = (setup.Stands.Count + 1) / 2;
        for (var i = 0; i < setup.Stands.Count; i++)
        {
            var stand = setup.Stands[i];
            level.standConfig.Add(new StandConfig
            {
                idBirds = [.. stand.BirdsBottomFirst],
                standData = new StandData { type = TypeFor(stand.Capacity), numSlot = stand.Capacity },
                side = i < left ? -1 : 1,
            });
        }

        foreach (var mechanic in setup.Mechanics)
        {
            var onStand = mechanic.Type == ExtralPlayType.LockStand;
            level.extralsConfig.Add(new ExtralPlayData
            {
                type = mechanic.Type,
                positionData = new ExtralPositionData
                {
                    posType = onStand ? ExtralPlayPosition.InStand : ExtralPlayPosition.InBird,
                    indexStand = mechanic.Stand,
                    indexBird = onStand ? 0 : mechanic.BirdFromTop,
                },
                extralValues = [.. mechanic.Values],
            });
        }

        return level;
    }

    private static TypeStand TypeFor(int capacity)
    {
        for (var t = 0; t < Capacities.Count; t++)
        {
            if (Capacities[t] == capacity)
            {
                return (TypeStand)t;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "no stand template has that many slots");
    }
}
