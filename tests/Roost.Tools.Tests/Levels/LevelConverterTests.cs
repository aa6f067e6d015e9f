/*
 * Checks the conversion between the puzzle's BoardSetup and the game's LevelConfig. The first two
 * tests look at what ToLevel fills in by itself, such as sides, stand types and position types,
 * and the last sends a level through ToSetup and back.
 */
using Roost.Levels;
using Roost.Levels.Setup;
using Roost.Game.Gameplay;
using Roost.Tools.Levels;
using static Roost.Tools.Tests.LevelFixture;

namespace Roost.Tools.Tests.Levels;

public sealed class LevelConverterTests
{
    /// <summary>
    /// Side -1 is left and 1 is right. With an odd number of stands the extra one goes left: 7
    /// stands give 4 left and 3 right.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { -1, -1, 1 })]
    [InlineData(4, new[] { -1, -1, 1, 1 })]
    [InlineData(7, new[] { -1, -1, -1, -1, 1, 1, 1 })]
    public void The_first_half_of_the_stands_goes_left(int stands, int[] sides)
    {
        var level = LevelConverter.ToLevel(new BoardSetup(Enumerable.Repeat(new StandSetup(4, []), stands).ToArray(), []));

        Assert.Equal(sides, level.standConfig.Select(s => s.side));
    }

    [Fact]
    public void A_locked_stand_hangs_on_its_stand_and_other_mechanics_on_their_bird()
    {
        // Both mechanics point at stand 0, so the expected position types can differ only because
        // of the mechanic's type.
        var setup = new BoardSetup(
            [new StandSetup(6, [0, 1, 2, 3, 4, 5]), new StandSetup(6, [])],
            [new MechanicSetup(ExtralPlayType.LockStand, 0, 0, [0, 1]), new MechanicSetup(ExtralPlayType.EggLock, 0, 2, [3, 0])]);

        var level = LevelConverter.ToLevel(setup);

        Assert.Equal([ExtralPlayPosition.InStand, ExtralPlayPosition.InBird], level.extralsConfig.Select(e => e.positionData.posType));
        Assert.Equal(2, level.extralsConfig[1].positionData.indexBird);
        Assert.All(level.standConfig, s => Assert.Equal((TypeStand.Slot_6, 6), (s.standData.type, s.standData.numSlot)));
        // The place is carried by the stand and bird indexes; the local position stays at its
        // default.
        Assert.All(level.extralsConfig, e => Assert.Equal(default, e.positionData.localPosition));
    }

    [Fact]
    public void A_level_goes_to_the_puzzle_and_back_unchanged()
    {
        var level = Level(5, [0, 1, 2, 3, 4], [4, 3, 2, 1, 0], [])
            .With(ExtralPlayType.LockBird, 1, 3, 2)
            .With(ExtralPlayType.Boom, 0, 0, 9);

        var back = LevelConverter.ToLevel(LevelConverter.ToSetup(level));

        // Equals2 leaves out fields such as side and stand type, so the written text is compared
        // as well.
        Assert.True(level.Equals2(back));
        Assert.Equal(LevelWriter.Write(level), LevelWriter.Write(back));
    }
}
