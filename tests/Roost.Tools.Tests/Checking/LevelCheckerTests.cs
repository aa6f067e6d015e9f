/*
 * Compares the checker's output with the lines in CheckerCases, first one level at a time and then
 * for a set of levels, where the order of the lines changes. The last test covers two mechanics
 * that act on each other.
 */
using Roost.Levels;
using Roost.Tools.Checking;
using static Roost.Tools.Tests.LevelFixture;

namespace Roost.Tools.Tests.Checking;

public sealed class LevelCheckerTests
{
    private readonly LevelChecker _checker = new();

    public static TheoryData<string> Cases() => [.. CheckerCases.All.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Writes_exactly_the_designers_lines(string name)
    {
        var (level, expected) = CheckerCases.All[name];

        Assert.Equal(expected, _checker.Check(level(), 7).Select(f => f.Text));
    }

    [Fact]
    public void A_set_is_reported_file_checks_first_then_mechanics_level_by_level()
    {
        var sleepy = CheckerCases.All["sleeper beside the clock"].Level();
        var shortKind = CheckerCases.All["a kind short"].Level();
        var egg = CheckerCases.All["egg at the bottom"].Level();

        // Level 3 has two faults and they end up apart: its file check comes before level 1's
        // mechanic line, its mechanic line last.
        var lines = _checker.Check([(1, sleepy), (2, shortKind), (3, egg)]).Select(f => f.Text).ToList();

        Assert.Equal(
            [
                "Level 2 sai chim",
                "==== level L 3 type EggLock",
                "L Sleep 1 chim cầm đồng hồ nằm cùng cành vs chim ngủ",
                "L Egg 3 chim giống nhau",
            ],
            lines);
    }

    [Fact]
    public void A_key_search_does_not_see_birds_already_in_eggs()
    {
        // the only visible bird of kind 2 after the egg is on stand 1; the cage's stand 0 then holds none
        var level = Level(4, [0, 1, 2, 3], [4, 0, 1, 2], [3, 4, 0, 1], [2, 3, 4, 0], [1, 2, 3, 4], [])
            .With(ExtralPlayType.EggLock, 0, 1, 4, 0)
            .With(ExtralPlayType.LockBird, 0, 2, 2);

        // Stand 0 does hold a kind 2, the cage's key kind, but inside the egg. Seen, it would give
        // the line about the key kind on the cage's own stand.
        Assert.Empty(_checker.Check(level, 7));
    }
}
