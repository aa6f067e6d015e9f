/*
 * Checks that what a real game session logs is what `analytics` reports. The solver works out the
 * moves for levels 1 to 3, a headless host plays them through the win box and the level loads, and
 * its log files land in the fixture's folder. The host must quit before the command runs on that
 * folder. The expected counts depend on when Firebase comes up and on where play stops.
 */
using Roost.Engine.Core;
using Roost.Game.Core;
using Roost.Game.Hosting;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.UI;
using Roost.Puzzle;
using Roost.Tools.Levels;
using Roost.Tools.Solving;
using Roost.Tools.Tests.Cli;

namespace Roost.Tools.Tests.Analytics;

/// <summary>A short headless session of the shipped levels 1 to 3, then `analytics` on the files it left.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class AnalyticsSessionTests : IDisposable
{
    private readonly AnalyticsFixture _data = new();

    public void Dispose() => _data.Dispose();

    private static IReadOnlyList<PuzzleMove> Solution(LevelFiles files, int level)
    {
        // The solver may return null with the reason in problem, so the pattern covers both null
        // and a status other than Solved.
        var solved = new LevelSolver(new SolverOptions()).Solve(files.Read(level).Level!, out var problem);
        Assert.True(solved is { Status: SolveStatus.Solved }, $"level {level}: {problem}");
        return solved!.Moves;
    }

    private void PlayLevelsOneToThree()
    {
        // Solver and host read the same content root; otherwise the solved moves would not fit the
        // boards in play.
        var files = RepositoryContent.Files(LevelSet.Test);
        var host = new GameHost(new GameHostOptions
        {
            Level = 1,
            ContentRoot = files.ContentRoot,
            DataDirectory = _data.DataDir,
            Seed = 3,
            Log = new MemoryLog(),
            AdFill = AdFill.Never,
            WatchDeadEnds = false,
        }).Boot();

        // Firebase comes up with the services' first online second, after the first board was set.
        Assert.True(host.AdvanceUntil(() => host.Game.AnalyticsController.firebaseInitialized, 5), "the services never brought Firebase up");
        for (int level = 1; level <= 3; level++)
        {
            var outcome = SolutionPlayer.Play(host, Solution(files, level));
            Assert.True(outcome.Won, $"level {level}: {outcome.Problem}");
            // After level 3 nobody presses Next, so level 4 is not begun and logs no start.
            if (level < 3)
            {
                Assert.True(host.AdvanceUntil(() => WinBox.CurrentIn(host.World) != null, 5), $"no win box after level {level}");
                Assert.True(host.PressNext());
                // The level number alone is not enough: the next solution may only be played once
                // the board takes taps.
                Assert.True(host.AdvanceThroughLoads(() => host.Game.useProfile.CurrentLevelPlay == level + 1 && SolutionPlayer.TakesTaps(host), 10), $"level {level + 1} never came up");
            }
        }

        host.Quit();
    }

    [Fact]
    public void The_session_shows_in_the_funnel_and_the_tutorial()
    {
        PlayLevelsOneToThree();

        var run = ToolRun.Of("analytics", "--data-dir", _data.DataDir);

        Assert.Equal(0, run.ExitCode);
        // Level 1 was set up before Firebase was: its start is not counted, its win is.
        Assert.Equal(["1-10", "2", "3", "0%"], AnalyticsTableText.Row(run.StdoutLines, "1-10"));
        Assert.Equal(["1", "1", "1"], AnalyticsTableText.Row(run.StdoutLines, "1"));
        Assert.Equal(["2", "1", "1"], AnalyticsTableText.Row(run.StdoutLines, "2"));
        Assert.DoesNotContain(run.StdoutLines, l => l.StartsWith("│ 3 ", StringComparison.Ordinal));
        // Wins are the larger count here, so their bar gets the full 40 blocks.
        Assert.Contains("      won     " + new string('█', 40) + " 3", run.StdoutLines);
    }
}
