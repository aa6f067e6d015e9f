/*
 * Runs `solve` and `stats` on tiny levels whose outcome can be worked out by hand. `solve` exits
 * with 0 only when every level is solved, and a printed solution is replayed on a real board
 * instead of being compared with fixed text, since several lines of play may be right. `stats` is
 * checked for its bands and for writing a real image.
 */
using Roost.Levels;
using Roost.Game.Gameplay;
using Roost.Puzzle;
using Roost.Tools.Levels;
using static Roost.Tools.Tests.LevelFixture;

namespace Roost.Tools.Tests.Cli;

[Collection(ConsoleCollection.Name)]
public sealed class SolveAndStatsTests
{
    // two kinds, one spare stand: three moves
    private static LevelConfig Easy => Level(4, [1, 2, 2, 2], [2, 1, 1, 1], []);

    // no spare stand and no top that matches another: no move at all
    private static LevelConfig Stuck => Level(4, [1, 2, 1, 2], [2, 1, 2, 1]);

    [Fact]
    public void Solve_prints_a_line_a_level_then_the_summary_and_succeeds_when_all_are_solved()
    {
        var run = ToolRun.Of("solve", "--content", ToolContent.InOrder(Easy, Easy), "--range", "1-2");

        Assert.Equal(0, run.ExitCode);
        // By hand: the three 2s go to the spare stand, the three 1s onto the lone 1, and the last
        // 2 joins its kind.
        Assert.StartsWith("Level 1: 3 moves, ", run.StdoutLines[0]);
        Assert.StartsWith("Level 2: 3 moves, ", run.StdoutLines[1]);
        Assert.Contains("2 levels: 2 solved, 0 unsolvable, 0 unknown", run.StdoutLines[2]);
    }

    [Fact]
    public void Solve_with_moves_prints_a_shortest_line_that_wins_on_the_stands_in_file_order()
    {
        // the spare stand comes first, where the solver's sorted stands would not put it
        var level = Level(4, [1, 1, 2], [], [1, 2, 2, 2], [1]);

        var run = ToolRun.Of("solve", "--content", ToolContent.InOrder(level, Stuck), "--range", "1-2", "--moves");

        Assert.StartsWith("Level 1: ", run.StdoutLines[0]);
        Assert.StartsWith("moves: ", run.StdoutLines[1]);
        Assert.StartsWith("Level 2: UNSOLVABLE", run.StdoutLines[2]);
        // The board is built from the level as written, so stand numbers taken from the solver's
        // own sorted order would fail to move here or not win.
        var board = PuzzleBoard.FromSetup(LevelConverter.ToSetup(level));
        var taps = run.StdoutLines[1]["moves: ".Length..].Split(' ').Select(t => t.Split('>')).ToList();
        foreach (var tap in taps)
        {
            Assert.True(board.TryMove(new PuzzleMove(byte.Parse(tap[0]), byte.Parse(tap[1]))).Moved, string.Join('>', tap));
        }

        Assert.True(board.IsWon);
        Assert.StartsWith($"Level 1: {taps.Count} moves, ", run.StdoutLines[0]);
    }

    /// <summary>
    /// Stuck has no move, so the search ends with a proof. Easy can be solved, but a limit of one
    /// state stops the search before it knows. Both count as failure.
    /// </summary>
    [Theory]
    [InlineData(false, "UNSOLVABLE")]
    [InlineData(true, "UNKNOWN (effort limit)")]
    public void Solve_fails_when_a_level_is_not_proven(bool tinyLimit, string verdict)
    {
        var content = ToolContent.InOrder(tinyLimit ? Easy : Stuck);
        string[] args = tinyLimit
            ? ["solve", "--content", content, "--range", "1", "--max-states", "1"]
            : ["solve", "--content", content, "--range", "1"];

        var run = ToolRun.Of(args);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("Level 1: " + verdict, run.StdoutLines[0]);
    }

    [Fact]
    public void Stats_prints_the_table_and_writes_a_png_chart()
    {
        var content = ToolContent.InOrder(Easy, Easy, Easy);
        var png = Path.Combine(content, "chart.png");

        var run = ToolRun.Of("stats", "--content", content, "--range", "1-3", "--band", "2", "--png", png);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(run.StdoutLines, l => l.Contains("1-2"));
        // Three levels in bands of two leave a last band of one level, which may be printed as a
        // range or as a single number.
        Assert.Contains(run.StdoutLines, l => l.Contains("3-3") || l.Contains("│ 3 "));
        // The first four bytes of the PNG signature show that the file is an image and not merely
        // present.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(png).Take(4));
    }
}
