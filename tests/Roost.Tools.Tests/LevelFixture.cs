/*
 * Builds level configs for tests: Level makes the stands through LevelConverter, and chained calls
 * of With add the mechanics. With changes the level it is given and returns the same instance, so
 * a level kept for reuse would gather mechanics.
 */
using Roost.Levels;
using Roost.Levels.Setup;
using Roost.Game.Gameplay;
using Roost.Tools.Levels;

namespace Roost.Tools.Tests;

/// <summary>Small levels written the way a designer reads them: stands bottom first, then mechanics.</summary>
internal static class LevelFixture
{
    /// <summary>
    /// Level(4, [1, 0], []) gives two stands of four slots, the first with bird 1 below bird 0, the
    /// second empty.
    /// </summary>
    public static LevelConfig Level(int slots, params int[][] standsBottomFirst) =>
        LevelConverter.ToLevel(new BoardSetup(
            standsBottomFirst.Select(s => new StandSetup(slots, s)).ToArray(),
            []));

    public static LevelConfig With(this LevelConfig level, ExtralPlayType type, int stand, int birdFromTop, params float[] values)
    {
        var onStand = type == ExtralPlayType.LockStand;
        level.extralsConfig.Add(new ExtralPlayData
        {
            type = type,
            positionData = new ExtralPositionData
            {
                posType = onStand ? ExtralPlayPosition.InStand : ExtralPlayPosition.InBird,
                indexStand = stand,
                indexBird = birdFromTop,
            },
            extralValues = values,
        });
        return level;
    }
}
