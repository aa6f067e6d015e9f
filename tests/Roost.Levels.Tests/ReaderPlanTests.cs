/*
 * Checks the plans that `LevelSetupReader` makes from sound levels: which birds each mechanic
 * names, what releases it and how much a stand holds. Levels number birds from the top, while
 * `BirdPlace` counts from the bottom, so most expected places are converted by hand. Entries are
 * read in order, and a bird's kind as seen by one entry depends on the eggs set up before it.
 * Tests that need stand types or raw entries build a `LevelConfig` through `Level`.
 */
using Roost.Levels.Setup;
using static Roost.Levels.Tests.Boards;

namespace Roost.Levels.Tests;

public class ReaderPlanTests
{
    [Fact]
    public void Index_zero_names_the_last_bird_listed_for_the_stand()
    {
        // Stand 0 holds three birds, so 0 from the top is place 2, the 5, and 2 from the top is
        // place 0.
        var setup = LevelSetupReader.Strict(Board("335", Bomb(0, 0, 4), Bomb(0, 2, 4)));

        Assert.Equal(new BirdPlace(0, 2), setup.At(0, 0));
        Assert.Equal(5, setup.RealKind(setup.Mechanics[0].Anchor!.Value));
        Assert.Equal(new BirdPlace(0, 0), setup.Mechanics[1].Anchor);
        Assert.Equal(2, setup.FromTop(new BirdPlace(0, 0)));
        // Asking for a bird below the bottom one, or on a stand that does not exist, gives null.
        Assert.Null(setup.At(0, 3));
        Assert.Null(setup.At(1, 0));
    }

    [Fact]
    public void A_search_for_a_kind_skips_eggs_set_up_so_far_and_no_later_ones()
    {
        // Stand 0's top bird (kind 2) goes into the egg of entry 1. Entry 0 still finds it;
        // the egg itself and entry 2 find the kind 2 on stand 1 instead.
        var setup = LevelSetupReader.Strict(Board(
            "12|2|3",
            Cage(2, 0, 2),
            Egg(0, 0, 2, 0),
            Cage(0, 1, 2),
            Sleep(0, 0)));

        var egged = new BirdPlace(0, 1);
        Assert.Equal(egged, setup.Mechanics[0].Carrier);
        Assert.Equal(new BirdPlace(1, 0), setup.Mechanics[1].Carrier);
        Assert.Equal(new BirdPlace(1, 0), setup.Mechanics[2].Carrier);
        // The clock is entry 3, read after the egg of entry 1 closed over its bird, so it takes
        // the egg's kind and not the 2 inside.
        Assert.Equal(LevelSetup.EggKind, setup.Mechanics[3].ReleaseKind);
        Assert.Equal(LevelSetup.EggKind, setup.KindShown(egged));
        Assert.Equal(2, setup.RealKind(egged));
        // Entry 0 comes before the egg and still sees the 2, while `KindShown` gives the board
        // with all its eggs in place.
        Assert.Equal(2, setup.KindSeenBy(egged, 0));
        Assert.Same(setup.Mechanics[1], setup.EggOver(egged));
    }

    [Fact]
    public void A_clock_bird_read_before_its_egg_keeps_its_kind()
    {
        // The same clock and egg in the other order: the clock is read first and takes kind 2.
        var setup = LevelSetupReader.Strict(Board("12|3", Sleep(0, 0), Egg(0, 0, 3, 0)));

        Assert.Equal(2, setup.Mechanics[0].ReleaseKind);
        Assert.Equal(LevelSetup.EggKind, setup.KindShown(new BirdPlace(0, 1)));
    }

    [Fact]
    public void Each_mechanic_names_its_birds()
    {
        var setup = LevelSetupReader.Strict(Board(
            "1234|5678|91|0",
            Bomb(0, 0, 7),
            Cage(0, 1, 9, 1, 2),
            Egg(1, 0, 0, 1, 3),
            Sleep(2, 1, 0, 0, 2, 1),
            LockedStand(1, 3, 0, 0, 3)));
        var (bomb, cage, egg, sleep, locked) = (setup.Mechanics[0], setup.Mechanics[1], setup.Mechanics[2], setup.Mechanics[3], setup.Mechanics[4]);

        // A bomb has no carrier and no releasing kind, which reads as -1; its one value is the
        // number of moves.
        Assert.Equal((new BirdPlace(0, 3), 7, -1, (BirdPlace?)null), (bomb.Anchor!.Value, bomb.Moves, bomb.ReleaseKind, bomb.Carrier));
        Assert.Empty(bomb.Locked);

        // The cage's values are kind, bird from the top and stand: 9, 1, 2 picks the lower bird of
        // stand 2, a 9.
        Assert.Equal((new BirdPlace(0, 2), new BirdPlace(2, 0), 9), (cage.Anchor!.Value, cage.Carrier!.Value, cage.ReleaseKind));
        Assert.Equal([new BirdPlace(0, 2)], cage.Locked);

        // [n, look, stand]: bird n of that stand carries the hammer, and n is the releasing kind.
        Assert.Equal((new BirdPlace(1, 3), new BirdPlace(3, 0), 0, 1, 8), (egg.Anchor!.Value, egg.Carrier!.Value, egg.ReleaseKind, egg.Look, egg.HiddenKind));
        Assert.Equal([new BirdPlace(1, 3)], egg.Locked);

        // A clock bird is its own carrier and its own kind releases it; the values name only the
        // sleepers.
        Assert.Equal((new BirdPlace(2, 0), 9), (sleep.Carrier!.Value, sleep.ReleaseKind));
        Assert.Equal([new BirdPlace(0, 3), new BirdPlace(1, 1)], sleep.Sleepers);
        Assert.Equal(sleep.Sleepers, sleep.Locked);

        // A locked stand has no anchor bird. Its pairs name the key birds, and the birds on the
        // stand itself are what it locks.
        Assert.Null(locked.Anchor);
        Assert.Equal([new BirdPlace(0, 0), new BirdPlace(3, 0)], locked.Keys);
        Assert.Equal(setup.BirdsOn(1), locked.Locked);
        Assert.All(setup.Mechanics, plan => Assert.True(plan.IsUsable));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void Entries_of_no_mechanic_type_make_none_and_later_entries_keep_their_index(int type)
    {
        var level = Level([1, 2]);
        // Position 7, 7 is off the board and would be a fault in a real mechanic, so this also
        // shows that the position is not checked here.
        level.extralsConfig.Add(new ExtralPlayData { type = (ExtralPlayType)type, positionData = new() { indexStand = 7, indexBird = 7 } });
        level.extralsConfig.Add(new ExtralPlayData { type = ExtralPlayType.Boom, positionData = new() { indexStand = 0 }, extralValues = [4] });

        var setup = LevelSetupReader.Strict(level, [4]);

        var bomb = Assert.Single(setup.Mechanics);
        Assert.Equal(1, bomb.Index);
        // `Mechanic` looks up by entry number, not by place in the list: the only plan is number
        // 1, and number 0 gives null.
        Assert.Same(bomb, setup.Mechanic(1));
        Assert.Null(setup.Mechanic(0));
        Assert.Empty(LevelSetupReader.Lenient(level, [4]).Problems);
    }

    [Theory]
    [InlineData(TypeStand.Slot_4, 4)]
    [InlineData(TypeStand.Slot_6, 6)]
    [InlineData((TypeStand)9, 8)]
    public void A_stand_holds_what_its_template_holds_whatever_numSlot_says(TypeStand type, int capacity)
    {
        // Type 9 is beyond the five capacities passed in and gets 8, the last of them; `numSlot` 2
        // has no effect.
        var level = Level([1]);
        level.standConfig[0].standData = new StandData { type = type, numSlot = 2 };

        Assert.Equal([capacity], LevelSetupReader.Strict(level, [4, 5, 6, 7, 8]).Capacities);
    }

    [Fact]
    public void A_values_array_cut_to_whole_numbers_toward_zero()
    {
        // Rounding 3.9 to 4 would make the strict reader throw, as no bird of kind 4 could carry
        // the key.
        var setup = LevelSetupReader.Strict(Board("12|3", Cage(0, 0, 3.9f), Bomb(0, 1, 5.7f)));

        Assert.Equal(3, setup.Mechanics[0].ReleaseKind);
        Assert.Equal(5, setup.Mechanics[1].Moves);
    }

    private static LevelConfig Level(params int[][] stands)
    {
        var level = new LevelConfig();
        foreach (var birds in stands)
        {
            level.standConfig.Add(new StandConfig { idBirds = [.. birds] });
        }

        return level;
    }
}
