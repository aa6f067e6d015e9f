using System.Numerics;
using Roost.Engine.Core;
using Roost.Game.Gameplay;
using Roost.Game.Hosting;
using Roost.Tools.Levels;

namespace Roost.Bench;

/// <summary>A shipped level booted headless, settled, and optionally with every bird in the air.</summary>
public static class LevelFrames
{
    public static GameHost Boot(int level)
    {
        var data = Path.Combine(Path.GetTempPath(), "roost-bench-" + Guid.NewGuid().ToString("N"));
        var host = new GameHost(new GameHostOptions
        {
            Level = level,
            ContentRoot = RepositoryContent.Folder(),
            DataDirectory = data,
            Seed = 1,
            Log = new MemoryLog(),
        });
        host.Boot();
        if (!host.AdvanceUntil(() => host.IsPlayable, 20))
        {
            throw new InvalidOperationException($"level {level} did not become playable");
        }

        host.Advance(1);
        return host;
    }

    /// <summary>
    /// Sends every bird towards the farthest slot so slowly that it is still flying (flapping,
    /// bobbing, moving) however many frames are measured.
    /// </summary>
    public static List<BirdBase> LaunchAll(GameHost host)
    {
        var birds = host.World.FindAll<BirdBase>();
        var slots = host.Level!.standsInLevel.SelectMany(s => s.slots).ToList();
        foreach (var bird in birds)
        {
            var from = bird.transform.Position;
            var slot = slots.MaxBy(s => Vector3.Distance(s.posTrans.Position, from))!;
            bird.speedMove = 1e-4f;
            bird.FlyCome(slot.posMiddle.Position, slot.posTrans.Position, null, null);
        }

        return birds;
    }

    public static int Flying(IEnumerable<BirdBase> birds) => birds.Count(b => b.isFlying);
}
