/*
 * Boots a game on its loading screen from a temporary content folder and wraps the gameplay
 * scene's preparation so that tests can observe and control it. The worker records its thread,
 * reports 0.3, signals that it has started and waits at the gate before doing the real work or
 * throwing. A gated run calls StartWorker, makes its checks, then calls Release before ReachHome;
 * an ungated run can go straight to ReachHome and PressPlay.
 */
using Roost.Engine.Core;
using Roost.Engine.Scenes;
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Hosting;
using Roost.Game.Scenes;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Scenes;

/// <summary>
/// A game started as a player starts it (loading screen, then home) on the headless host, with
/// its own content folder. The gameplay scene's background work can be held at a gate.
/// </summary>
public sealed class MenuRun : IDisposable
{
    public static readonly string SmallLevel = LevelJson.Plain(4, [0, 0, 1, 1], [1, 1, 0, 0], []);

    private readonly string _root;
    /// <summary>
    /// Starts open, so the worker passes straight through unless the constructor closes it for a
    /// gated run.
    /// </summary>
    private readonly ManualResetEventSlim _gate = new(initialState: true);
    private readonly ManualResetEventSlim _started = new();

    public MenuRun(string? levelJson = null, bool gated = false, Exception? workFails = null)
    {
        _root = Path.Combine(Path.GetTempPath(), "roost-menu-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(_root, "content");
        TestBoard.CreateContent(content);
        TestBoard.WriteLevel(content, 1, levelJson ?? SmallLevel);
        Host = new GameHost(new GameHostOptions
        {
            Level = 1,
            StartOnLoadingScreen = true,
            ContentRoot = content,
            DataDirectory = Path.Combine(_root, "data"),
            Seed = 3,
            Log = Log,
            InlineDeadEndSearch = true,
            AdFill = Monetisation.Desktop.AdFill.Never,
        });
        if (gated)
        {
            _gate.Reset();
        }

        // Boot comes before the registration below, and no frame may be stepped between them,
        // because the first frame starts the load.
        Host.Boot();
        // Wraps the real preparation: the first frame's load starts it on a worker.
        Host.World.Scenes.RegisterPreparation(SceneName.GAME_PLAY, w =>
        {
            var work = LevelPrefetch.Begin(w);
            return load =>
            {
                // The thread and progress are set before the start signal, so a test that has
                // waited in StartWorker can read both.
                WorkerThread = Environment.CurrentManagedThreadId;
                load.ReportPreparation(0.3f);
                _started.Set();
                _gate.Wait();
                if (workFails != null)
                {
                    throw workFails;
                }

                work?.Invoke(load);
            };
        });
    }

    public GameHost Host { get; }

    /// <summary>
    /// Set by an initializer, so it exists before the constructor body passes it to the host.
    /// </summary>
    public MemoryLog Log { get; } = new();

    public int WorkerThread { get; private set; }

    public string? ActiveScene => Host.World.Scenes.ActiveScene;

    public StartLoading? Loading => Host.World.FindAll<StartLoading>().FirstOrDefault();

    public HomeScene? Home => Host.World.FindAll<HomeScene>().FirstOrDefault();

    public SceneType CurrentScene => Host.Game.currentScene;

    public void Release() => _gate.Set();

    /// <summary>Steps one frame (which starts the load), then waits until its worker has reported.</summary>
    public void StartWorker()
    {
        Host.Step();
        // The worker runs in real time, not in stepped frames, so this wait has a real time limit.
        Assert.True(_started.Wait(TimeSpan.FromSeconds(20)), "the background work never started");
    }

    public void ReachHome() =>
        Assert.True(Host.AdvanceThroughLoads(() => ActiveScene == SceneName.HOME_SCENE && !Host.Game.fader.IsFading, 20), $"never reached home (in {ActiveScene})");

    public void PressPlay() => Host.TapAt(HomeSceneRecipe.PlayButtonCenter);

    public void Dispose()
    {
        // Opened before it is disposed, so a worker still held at the gate is let go.
        _gate.Set();
        _gate.Dispose();
        _started.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
