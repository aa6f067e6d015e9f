using Roost.Engine.Core;
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Hosting;
using Roost.Game.Progression;

namespace Roost.Game.Tests.Scenarios;

/// <summary>
/// A game on the headless host with its own content and settings folders: write a
/// level, boot, step frames, tap stands, read the logical stacks.
/// </summary>
public sealed class TestBoard : IDisposable
{
    private readonly string _root;

    private TestBoard(string root, GameHost host, MemoryLog log)
    {
        _root = root;
        Host = host;
        Log = log;
    }

    public GameHost Host { get; }

    public MemoryLog Log { get; }

    public Level Level => Host.Level!;

    public List<StandingBase> Stands => Level.standsInLevel;

    public string DataDirectory => Path.Combine(_root, "data");

    public string ContentDirectory => Path.Combine(_root, "content");

    public static TestBoard Start(string? levelJson, int level = 1, bool settle = true,
        IReadOnlyDictionary<string, string>? remote = null, Action<string>? prepare = null, int seed = 7,
        bool developmentKeys = true, Monetisation.Desktop.AdFill? ads = Monetisation.Desktop.AdFill.Never,
        Func<DateTime>? deviceTime = null, bool watchDeadEnds = true, Game.Audio.IAudioFront? audio = null,
        Monetisation.Desktop.IAdNetwork? adNetwork = null)
    {
        var root = Path.Combine(Path.GetTempPath(), "roost-test-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(root, "content");
        CreateContent(content);
        if (levelJson != null)
        {
            WriteLevel(content, level, levelJson);
        }

        prepare?.Invoke(content);
        var log = new MemoryLog();
        var host = new GameHost(new GameHostOptions
        {
            Level = level,
            ContentRoot = content,
            DataDirectory = Path.Combine(root, "data"),
            Seed = seed,
            Log = log,
            RemoteValues = remote,
            DevelopmentKeys = developmentKeys,
            AdFill = adNetwork == null ? ads : null,
            InlineDeadEndSearch = true,
            WatchDeadEnds = watchDeadEnds,
            DeviceTime = deviceTime,
        });
        if (audio != null)
        {
            host.World.SetService(audio);
        }

        if (adNetwork != null)
        {
            host.World.SetService(adNetwork);
        }

        host.Boot();
        var board = new TestBoard(root, host, log);
        if (settle)
        {
            board.Settle();
        }

        return board;
    }

    /// <summary>An empty content folder of levels; the build settings and catalogues are the build's own.</summary>
    public static void CreateContent(string content)
    {
        Directory.CreateDirectory(Path.Combine(content, "LevelsTest"));
        Directory.CreateDirectory(Path.Combine(content, "Levels"));
    }

    public static void WriteLevel(string content, int level, string json)
    {
        File.WriteAllText(Path.Combine(content, "LevelsTest", $"Level_{level}.json"), json);
        File.WriteAllText(Path.Combine(content, "Levels", $"Level_{level}.json"), json);
    }

    /// <summary>Steps until every bird of the build has landed.</summary>
    public void Settle()
    {
        Assert.True(Host.AdvanceUntil(() => Host.State == StateGame.Playing, 10), "the board never became playable");
        Host.Advance(0.6);
    }

    /// <summary>The kinds on a stand, top first.</summary>
    public int[] Top(int stand) => Stands[stand].birdsOn.Select(b => b.id).ToArray();

    public void Tap(int stand) => Host.Tap(stand);

    /// <summary>Taps source then target and lets every flight and completion finish.</summary>
    public void Move(int from, int to, double settleSeconds = 3.0)
    {
        Tap(from);
        Tap(to);
        Host.Advance(settleSeconds);
    }

    public GamePlayController GamePlay => Host.GamePlay!;

    public ReturnController Returns => GamePlay.returnController!;

    public UI.GameScene Screen => GamePlay.gameScene!;

    /// <summary>Taps a screen button where a player would, then runs the frame.</summary>
    public void Click(Engine.UI.UiButton button) => Host.TapAt(button.transform.Position2);

    /// <summary>Every bird on a stand, counted once per stand it sits on.</summary>
    public int BirdsOnStands => Stands.Sum(s => s.birdsOn.Count);

    /// <summary>Watches the rewarded video on screen to its end and closes it.</summary>
    public void WatchVideo()
    {
        Assert.NotNull(Monetisation.Desktop.AdOverlay.CurrentIn(Host.World));
        Host.Advance(6);
        Monetisation.Desktop.AdOverlay.CurrentIn(Host.World)!.Close();
        Host.Step();
    }

    public Game.Mechanics.ExtralPlayController Extrals => GamePlay.extralPlayController!;

    /// <summary>Bytes allocated by idle frames (stepped and drawn), after as many frames again to warm the caches.</summary>
    public long IdleAllocatedBytes(int frames = 600) => IdleAllocatedBytes(Host.World, frames);

    /// <summary>Bytes allocated by idle frames of any world (stepped and drawn), after as many frames again to warm the caches.</summary>
    public static long IdleAllocatedBytes(World world, int frames = 600)
    {
        var renderer = new Engine.Drawing.NullRenderer();
        SettleStartup(world);
        for (int i = 0; i < frames; i++)
        {
            world.Step(Engine.Timing.GameClock.FixedStep);
            world.Draw(renderer);
        }

        // The least of three windows: a one-off the runtime does on a loaded machine (code
        // recompiled in the background, say) can land in one of them, while an allocation the
        // game makes every frame shows in all three.
        long least = long.MaxValue;
        for (int window = 0; window < 3 && least > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                world.Step(Engine.Timing.GameClock.FixedStep);
                world.Draw(renderer);
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }

    /// <summary>
    /// Steps until the services' one-off start-up (its fetch runs on a worker, in real time) has
    /// ended, so a slow machine cannot land its completion inside frames measured as steady play.
    /// </summary>
    private static void SettleStartup(World world)
    {
        if (world.TryGetService<Game.Services.GameServices>() is not { IsStarted: true } services)
        {
            return;
        }

        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (services.Startup is not (Game.Services.StartupStage.Succeeded or Game.Services.StartupStage.Failed)
            && patience.Elapsed.TotalSeconds < 30)
        {
            world.Step(Engine.Timing.GameClock.FixedStep);
            Thread.Sleep(1);
        }

        world.Step(Engine.Timing.GameClock.FixedStep);
    }

    public int CurrentLevel => Host.Game.useProfile.CurrentLevel;

    public int CurrentLevelPlay => Host.Game.useProfile.CurrentLevelPlay;

    public void Dispose()
    {
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A temp folder left behind is harmless.
        }
    }
}
