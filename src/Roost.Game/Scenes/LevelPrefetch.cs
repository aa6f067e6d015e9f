using Roost.Engine.Core;
using Roost.Engine.Resources;
using Roost.Engine.Scenes;
using Roost.Game.Gameplay;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Services;
using Roost.Levels;

namespace Roost.Game.Scenes;

/// <summary>
/// The gameplay scene's background work: the level to play is read, parsed and checked on a
/// worker while the loading screen animates; the board takes the result when it is built, so
/// the frame that builds it touches no file. One per running game.
/// </summary>
public sealed class LevelPrefetch
{
    private volatile PrefetchedLevel? _ready;

    /// <summary>How many boards were built from a prefetched level.</summary>
    public int Taken { get; private set; }

    public static LevelPrefetch In(World world) => world.GetOrAddService<LevelPrefetch>();

    /// <summary>On the frame thread: what the worker needs, then the work itself (none before the game is up).</summary>
    public static Action<SceneLoad>? Begin(World world)
    {
        if (GameController.InstanceIn(world) is not { } game)
        {
            return null;
        }

        var prefetch = In(world);
        var store = world.GetService<ResourceStore>();
        int level = game.useProfile.CurrentLevelPlay;
        bool testSet = Context.UseTestLevelSet(RemoteConfigController.InstanceIn(world));
        int[] capacities = Level.StandardCapacities.ToArray();
        prefetch._ready = null;
        return load =>
        {
            load.ReportPreparation(0.1f);
            var result = LevelLoader.Load(store, level, testSet, capacities, BirdTemplates.KindCount);
            prefetch._ready = new PrefetchedLevel(level, testSet, capacities, BirdTemplates.KindCount, result);
            load.ReportPreparation(1f);
        };
    }

    /// <summary>The prefetched result when it is ready and was read for exactly this board; used once.</summary>
    public LevelLoadResult? Take(int level, bool testSet, IReadOnlyList<int> capacities, int birdKinds)
    {
        var ready = _ready;
        if (ready == null || !ready.Fits(level, testSet, capacities, birdKinds))
        {
            return null;
        }

        _ready = null;
        Taken++;
        return ready.Result;
    }
}
