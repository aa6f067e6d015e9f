using Roost.Engine.Core;
using Roost.Game.Hosting;
using Roost.Game.Monetisation.Desktop;
using Roost.Puzzle;
using Roost.Tools.Levels;

namespace Roost.Tools.Solving;

/// <summary>Plays a level's solution on the live game, headless, with every mechanic appearing and releasing as in play.</summary>
public sealed class LiveReplay(string contentRoot, LevelSet set)
{
    private static readonly Dictionary<string, string> MainSetRemote = new() { ["test_level_cage_boom"] = "false" };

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
            return SolutionPlayer.Play(host, moves);
        }
        finally
        {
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
}
