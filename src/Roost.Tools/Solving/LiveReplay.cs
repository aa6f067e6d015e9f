/*
 * Boots a headless game host on one level, checks the board as placed, and only then lets
 * SolutionPlayer make the moves. Each call to Play has its own host and its own temporary data
 * folder, so saved data does not carry over from one replay to the next. A problem found before
 * the first move is returned as a failed outcome with zero moves, and its text starts with "before
 * play".
 */
using Roost.Engine.Core;
using Roost.Game.Gameplay.Puzzle;
using Roost.Game.Hosting;
using Roost.Game.Mechanics;
using Roost.Game.Monetisation.Desktop;
using Roost.Levels.Setup;
using Roost.Puzzle;
using Roost.Tools.Checking;
using Roost.Tools.Levels;

namespace Roost.Tools.Solving;

/// <summary>Plays a level's solution on the live game, headless, with every mechanic appearing and releasing as in play.</summary>
public sealed class LiveReplay(string contentRoot, LevelSet set)
{
    /// <summary>
    /// Given to the host only for a set that does not use the test levels; the test set runs with
    /// no remote values.
    /// </summary>
    private static readonly Dictionary<string, string> MainSetRemote = new() { ["test_level_cage_boom"] = "false" };

    private readonly LevelChecker _checker = new();

    public ReplayOutcome Play(int level, IReadOnlyList<PuzzleMove> moves)
    {
        var data = Path.Combine(Path.GetTempPath(), "roost-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = new GameHost(new GameHostOptions
            {
                Level = level,
                ContentRoot = contentRoot,
                DataDirectory = data,
                Seed = level,
                Log = new MemoryLog(),
                AdFill = AdFill.Never,
                WatchDeadEnds = false,
                RemoteValues = set.UseTestSet ? null : MainSetRemote,
            });
            host.Boot();
            return PlacedProblem(host, level) is { } problem
                ? new ReplayOutcome(false, 0, problem)
                : SolutionPlayer.Play(host, moves);
        }
        finally
        {
            // Runs whether the replay returned or threw. An IOException is swallowed here so that
            // failed cleanup does not replace the outcome.
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
                // A temp folder left behind is harmless.
            }
        }
    }

    /// <summary>
    /// Before the first move: every mechanic the file makes is placed and ready, nothing was
    /// logged, and the board as placed passes the checker's mechanic checks.
    /// </summary>
    private string? PlacedProblem(GameHost host, int level)
    {
        // This wait comes first because the checks below read the game's play state, controller
        // and level without null tests.
        if (!host.AdvanceUntil(() => SolutionPlayer.TakesTaps(host), 15))
        {
            return "before play: the board never took taps";
        }

        var play = host.GamePlay!;
        var extrals = play.extralPlayController!.extralInGame;
        // Counts the usable mechanics in the level's own config. Both the total and the ready
        // count must match it: with two expected, two placed and one ready, the replay fails with
        // "1 of 2".
        int expected = LevelSetupReader.Lenient(play.level!.levelConfig!, play.level.TemplateCapacities).Mechanics.Count(m => m.IsUsable);
        int ready = extrals.Count(e => e.isReady && e.state == StateExtral.Life);
        if (extrals.Count != expected || ready != expected)
        {
            return $"before play: {ready} of {expected} mechanics placed and ready";
        }

        // Comes after the wait, so errors logged during boot and while the mechanics appear are
        // caught too; the first is reported.
        if (host.World.Log is MemoryLog { Errors.Count: > 0 } log)
        {
            return "before play: " + log.Errors[0];
        }

        // Reads the setup back from the live stands and mechanics, so the checker judges what the
        // game built, not what the file says.
        var placed = LiveBoardSetup.Read(play.level.standsInLevel, extrals);
        if (placed == null)
        {
            return "before play: the placed board does not read back";
        }

        var lines = _checker.CheckPlaced(placed, level);
        return lines.Count > 0 ? $"before play: {lines[0]}" : null;
    }
}
