/*
 * Tests the faults that make a level unusable for the game or the solver, as opposed to the design
 * problems of LevelChecker. Each fault has a name, a level built by Case and the exact message.
 * The remaining tests hold the limits in LevelFaults against PuzzleBoard itself, so the two cannot
 * drift apart unnoticed.
 */
using Roost.Levels;
using Roost.Puzzle;
using Roost.Tools.Checking;
using Roost.Tools.Levels;
using static Roost.Tools.Tests.LevelFixture;

namespace Roost.Tools.Tests.Checking;

public sealed class LevelFaultsTests
{
    // two kinds of four on two full stands and a spare one; the bomb sits on the top bird of stand 0
    private static LevelConfig Plain() => Level(4, [0, 0, 1, 1], [1, 1, 0, 0], []);

    /// <summary>
    /// Changes the level it is given and returns the same object, which is fine because Plain
    /// builds a new one on each call. It needs at least one mechanic, or the index from the end
    /// throws.
    /// </summary>
    private static LevelConfig WithoutValues(LevelConfig level)
    {
        level.extralsConfig[^1].extralValues = null;
        return level;
    }

    public static readonly TheoryData<string, string> Faulty = new()
    {
        { "bomb of no moves", "mechanic 0 (Boom): 0 moves; a bomb needs at least 1" },
        { "bomb past the solver's count", "mechanic 0 (Boom): 65536 moves; a bomb needs 1 to 65535" },
        { "bomb without values", "mechanic 0 (Boom): extralValues are missing" },
        { "sleepers without values", "mechanic 0 (SleepBird): extralValues are missing" },
        { "sleepers with an odd value", "mechanic 0 (SleepBird): needs pairs of [bird index, stand index], got 3 values" },
        { "locked stand with no pair", "mechanic 0 (LockStand): needs pairs of [bird index, stand index], at least one, got 0 values" },
        { "no stands", "the level has no stands" },
        { "only empty stands", "every stand is empty; a level needs birds" },
        { "more stands than the solver holds", "17 stands; the solver takes at most 16" },
        { "key bird off the board", "mechanic 0 (LockBird): bird 9 from the top of stand 1 does not exist (it holds 4)" },
    };

    /// <summary>
    /// The theory rows carry only names, so each name must be spelled the same here and in Faulty;
    /// an unknown one throws.
    /// </summary>
    private static LevelConfig Case(string name) => name switch
    {
        "bomb of no moves" => Plain().With(ExtralPlayType.Boom, 0, 0, 0),
        "bomb past the solver's count" => Plain().With(ExtralPlayType.Boom, 0, 0, 65_536),
        "bomb without values" => WithoutValues(Plain().With(ExtralPlayType.Boom, 0, 0)),
        "sleepers without values" => WithoutValues(Plain().With(ExtralPlayType.SleepBird, 0, 0)),
        "sleepers with an odd value" => Plain().With(ExtralPlayType.SleepBird, 0, 0, 1, 1, 0),
        "locked stand with no pair" => Plain().With(ExtralPlayType.LockStand, 0, 0),
        "no stands" => Level(4),
        "only empty stands" => Level(4, [], []),
        "more stands than the solver holds" => Stands(17),
        "key bird off the board" => Plain().With(ExtralPlayType.LockBird, 0, 0, 1, 9, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void Names_each_fault_the_game_or_the_solver_refuses(string name, string fault)
    {
        // Contains, not Equal: a broken level may have other faults besides the one named.
        Assert.Contains(fault, LevelFaults.Of(Case(name)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(LevelFaults.MostBombMoves)]
    public void A_bomb_the_solver_takes_is_no_fault(int moves)
    {
        Assert.Empty(LevelFaults.Of(Plain().With(ExtralPlayType.Boom, 0, 0, moves)));
    }

    [Fact]
    public void The_limits_are_the_solvers_own()
    {
        // No assertion is needed: a board refused at the limit throws and fails the test. With 16
        // stands, ten are full, one for each of the kinds 0 to 9, and six are empty.
        PuzzleBoard.FromSetup(LevelConverter.ToSetup(Stands(LevelFaults.MostStands)));
        Assert.Throws<ArgumentException>(() => PuzzleBoard.FromSetup(LevelConverter.ToSetup(Stands(LevelFaults.MostStands + 1))));

        PuzzleBoard.FromSetup(LevelConverter.ToSetup(Plain().With(ExtralPlayType.Boom, 0, 0, LevelFaults.MostBombMoves)));
        // One move over the limit must be refused by the board too, which shows that MostBombMoves
        // is neither too low nor too high.
        Assert.Throws<ArgumentException>(() => PuzzleBoard.FromSetup(LevelConverter.ToSetup(Plain().With(ExtralPlayType.Boom, 0, 0, LevelFaults.MostBombMoves + 1))));
    }

    // one full stand of each of the first kinds, the rest empty
    private static LevelConfig Stands(int count) =>
        Level(4, [.. Enumerable.Range(0, count).Select(s => s < 10 ? new[] { s, s, s, s } : [])]);
}
