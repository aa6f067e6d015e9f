/*
 * Feeds faulty and clean levels to both modes of `LevelSetupReader` and checks that they agree.
 * Strict throws an `ArgumentException` on a fault, while Lenient carries on, lists the faults in
 * `Problems` and keeps what it could read. The table of faults drives the first test; the others
 * build their own input for bad stands, a clean level, a half-readable clock and a level with
 * missing parts.
 */
using Roost.Levels.Setup;
using static Roost.Levels.Tests.Boards;

namespace Roost.Levels.Tests;

public class ReaderFaultTests
{
    // Board, mechanics, words the fault names.
    public static TheoryData<string, MechanicSetup[], string> Faults => new()
    {
        { "12|3", [Bomb(2, 0, 5)], "mechanic 0 (Boom): stand 2 does not exist" },
        { "12|3", [Bomb(0, 2, 5)], "bird 2 from the top of stand 0 does not exist" },
        { "12|3", [Bomb(0, 0, 0)], "0 moves" },
        { "12|3", [Bomb(0, 0, float.NaN)], "not a whole number" },
        { "12|3", [Cage(0, 0)], "got 0 values" },
        { "12|3", [Cage(0, 0, 3, 0)], "two values" },
        { "12|3", [Cage(0, 0, 5)], "no bird of kind 5 to carry the key" },
        { "12|3", [Cage(0, 0, 12)], "kind 12; kinds are 0 to 9" },
        { "12|3", [Cage(0, 0, 3, 0, 4)], "stand 4 does not exist" },
        { "12|3", [Egg(0, 0, 3)], "got 1 values" },
        { "12|3", [Egg(0, 0, 6, 0)], "no bird of kind 6 to carry the hammer" },
        { "12|3", [Egg(0, 0, 3, -1)], "look -1 is negative" },
        { "12|3", [Egg(0, 0, 1, 0, 1)], "bird 1 from the top of stand 1 does not exist" },
        { "12|3", [Egg(0, 0, 3, 0), Egg(0, 0, 3, 0)], "mechanic 1 (EggLock): that bird is already inside another egg" },
        { "12|3", [Sleep(0, 0, 0)], "pairs" },
        { "12|3", [Sleep(0, 0, 0, 7)], "stand 7 does not exist" },
        { "12|3|", [LockedStand(2, 0, 1)], "stand 2 is empty" },
        { "12|3|", [LockedStand(0)], "at least one" },
        { "12|3|", [LockedStand(0, 0, 1, 0)], "got 3 values" },
        { "12|3|", [LockedStand(5, 0, 1)], "stand 5 does not exist" },
        { "12|3|", [LockedStand(0, 5, 1)], "bird 5 from the top of stand 1 does not exist" },
        { "12|3", [Bomb(0, 0, 5) with { Position = ExtralPlayPosition.InStand }], "anchored InStand" },
        { "12|3", [LockedStand(0, 0, 1) with { Position = ExtralPlayPosition.InBird }], "anchored InBird" },
        { "12|3", [null!], "mechanic 0 is missing" },
        { "12|3", [new MechanicSetup(ExtralPlayType.Boom, 0, 0, null!)], "values are missing" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_strict_reader_refuses_what_the_lenient_reader_reports(string text, MechanicSetup[] mechanics, string words)
    {
        var board = Board(text, mechanics);

        var error = Assert.Throws<ArgumentException>(() => LevelSetupReader.Strict(board));
        Assert.Contains(words, error.Message);

        var setup = LevelSetupReader.Lenient(board);
        Assert.Contains(setup.Problems, line => line.Contains(words));
        // The thrown message must stand in the report word for word, not merely share the expected
        // fragment.
        Assert.Contains(error.Message, setup.Problems);
        // A faulty entry may leave an unusable plan or no plan at all; either way fewer usable
        // plans remain than entries went in.
        Assert.NotEqual(mechanics.Length, setup.Mechanics.Count(plan => plan.IsUsable));
    }

    /// <summary>
    /// The first row puts five birds on the four slots that `Board` gives a stand; in the second,
    /// 'a' is 97 and '0' is 48, which makes kind 49.
    /// </summary>
    [Theory]
    [InlineData("12345|3", "5 birds on a stand of 4")]
    [InlineData("1a|3", "kind 49; kinds are 0 to 9")]
    public void A_bad_stand_is_refused_or_reported(string text, string words)
    {
        var board = Board(text);

        Assert.Contains(words, Assert.Throws<ArgumentException>(() => LevelSetupReader.Strict(board)).Message);
        Assert.Contains(LevelSetupReader.Lenient(board).Problems, line => line.Contains(words));
    }

    [Fact]
    public void A_clean_level_reads_the_same_both_ways_with_no_problems()
    {
        // The cage and the egg name only a kind, so their carriers compared below come from each
        // reader's own search of the board.
        var board = Board("1231|2312|3123", Cage(0, 0, 2), Egg(1, 1, 1, 0), Sleep(2, 0, 1, 0), Bomb(2, 1, 9));

        var strict = LevelSetupReader.Strict(board);
        var lenient = LevelSetupReader.Lenient(board);

        Assert.Empty(lenient.Problems);
        Assert.All(lenient.Mechanics, plan => Assert.True(plan.IsUsable));
        Assert.Equal(strict.Mechanics.Select(m => (m.Anchor, m.Carrier, m.ReleaseKind)), lenient.Mechanics.Select(m => (m.Anchor, m.Carrier, m.ReleaseKind)));
    }

    [Fact]
    public void The_lenient_reader_keeps_whatever_it_can()
    {
        // One sleeper off the board and a lone last value: the good sleeper still sleeps.
        var board = Board("12|34", Sleep(0, 0, 0, 1, 5, 1, 3));

        // The values pair up as bird from the top, then stand: (0, 1) is the top of stand 1, (5,
        // 1) lies below its two birds, and the 3 has no partner. The last two make the two
        // problems counted below.
        var plan = Assert.Single(LevelSetupReader.Lenient(board).Mechanics);

        // One bad pair makes the whole plan unusable, although its carrier and good sleeper are
        // kept, so a filled list of sleepers does not prove that a plan is sound.
        Assert.False(plan.IsUsable);
        Assert.Equal([new BirdPlace(1, 1)], plan.Sleepers);
        Assert.Equal(plan.Sleepers, plan.Locked);
        Assert.Equal(new BirdPlace(0, 1), plan.Carrier);
        Assert.Equal(2, LevelSetupReader.Lenient(board).Problems.Count);
    }

    [Fact]
    public void A_level_file_with_missing_parts_is_reported_and_the_rest_read()
    {
        // Missing entries still use up their number: the good stand stays stand 1 and the good
        // bomb stays mechanic 2.
        var level = new LevelConfig();
        level.standConfig.Add(null!);
        level.standConfig.Add(new StandConfig { idBirds = [1, 2] });
        level.extralsConfig.Add(null!);
        level.extralsConfig.Add(new ExtralPlayData { type = ExtralPlayType.Boom, positionData = null!, extralValues = [3] });
        level.extralsConfig.Add(new ExtralPlayData { type = ExtralPlayType.Boom, positionData = new() { indexStand = 1 }, extralValues = [3] });

        Assert.Throws<ArgumentException>(() => LevelSetupReader.Strict(level, [4]));
        var setup = LevelSetupReader.Lenient(level, [4]);

        // The whole list is compared, so the order counts too: the stand's fault comes before
        // those of the mechanics.
        Assert.Equal(["stand 0 is missing", "mechanic 0 is missing", "mechanic 1 (Boom): no positionData"], setup.Problems);
        var bomb = Assert.Single(setup.Mechanics);
        // The bomb's bird index is left at its default of 0, the top of two birds, which is place
        // 1 counted from the bottom.
        Assert.Equal((2, new BirdPlace(1, 1), 3, true), (bomb.Index, bomb.Anchor, bomb.Moves, bomb.IsUsable));
    }
}
