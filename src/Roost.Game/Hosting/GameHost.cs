using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Input;
using Roost.Engine.Resources;
using Roost.Engine.Storage;
using Roost.Engine.Timing;
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Gameplay.Puzzle;
using Roost.Game.Localisation;
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Progression;
using Roost.Game.Scenes;
using Roost.Game.Services;
using Roost.Game.UI;

namespace Roost.Game.Hosting;

/// <summary>
/// Runs the game: the same scenes with or without a window. Tests and the headless
/// mode step it frame by frame at 60 Hz; the window steps it with real frame times.
/// Everything the game holds lives in its <see cref="World"/>, so hosts can run side by side.
/// </summary>
public sealed class GameHost
{
    private readonly GameHostOptions _options;
    private bool _quit;

    public GameHost(GameHostOptions? options = null)
    {
        _options = options ?? new GameHostOptions();
        World = new World(_options.Log, _options.Seed);
    }

    public World World { get; }

    public SettingsStore Settings { get; private set; } = null!;

    public GameController Game => GameController.InstanceIn(World) ?? throw new InvalidOperationException("The game is not booted.");

    public GamePlayController? GamePlay => GamePlayController.InstanceIn(World);

    public Level? Level => GamePlay?.level;

    public StateGame State => GamePlay?.state ?? StateGame.Loading;

    public double Time => World.Clock.Time;

    /// <summary>Starts the game: services, the game controller, then the loading or the gameplay scene.</summary>
    public GameHost Boot()
    {
        if (_options.DeviceTime != null)
        {
            World.SetService(new ClockService(_options.DeviceTime));
        }

        string dataDir = _options.DataDirectory ?? SettingsStore.DefaultDirectory();
        Settings = new SettingsStore(Path.Combine(dataDir, "settings.json"), World.Log.Error);
        bool notKept = false;
        if (DataFolderProbe.WhyNotWritable(Settings.FilePath) is { } why)
        {
            notKept = true;
            World.Log.Error($"The data folder '{dataDir}' cannot be written ({why}); the game plays on, but its progress will not be kept.");
            Settings.QuietSaveFailures = true;
        }

        var resources = _options.ContentRoot != null ? new ResourceStore(_options.ContentRoot) : ResourceStore.Default;
        World.SetService(resources);
        World.SetService(Settings);
        if (_options.RemoteValues != null)
        {
            RemoteConfigController.InstanceIn(World).Activate(_options.RemoteValues);
        }

        if (_options.Reachability != null)
        {
            World.SetService(_options.Reachability);
        }
        else if (World.TryGetService<INetworkReachability>() == null)
        {
            World.SetService<INetworkReachability>(TcpNetworkReachability.For(Config.In(World).RemoteConfigUrl));
        }

        if (_options.AdFill is { } fill)
        {
            World.SetService<IAdNetwork>(new LocalAdNetwork(World, fill));
        }

        World.SetService(new DevelopmentOptions(_options.DevelopmentKeys));
        World.SetService(new DeadEndOptions(_options.InlineDeadEndSearch, Enabled: _options.WatchDeadEnds));
        World.Scenes.Register(SceneName.GAME_PLAY, GamePlayScene.Build);
        World.Scenes.RegisterPreparation(SceneName.GAME_PLAY, LevelPrefetch.Begin);
        World.Scenes.Register(SceneName.LOADING_SCENE, LoadingSceneRecipe.Build);
        World.Scenes.Register(SceneName.HOME_SCENE, HomeSceneRecipe.Build);

        if (_options.Level is { } level)
        {
            // As the development level chooser does: both counters before the game starts.
            Settings.SetInt(StringHelper.CURRENT_LEVEL, level);
            Settings.SetInt(StringHelper.CURRENT_LEVEL_PLAY, level);
            Settings.Save();
        }

        ApplicationStart.OnStartBeforeSceneLoad(World);
        GameBoot.CreateGameController(World);
        // A player starts on the loading screen; a chosen level, a script or a test starts on the board.
        World.Scenes.LoadImmediately(_options.StartOnLoadingScreen ? SceneName.LOADING_SCENE : SceneName.GAME_PLAY);
        if (notKept)
        {
            // The player is told too, not only the log: nothing of this run will be there next time.
            Game.moneyEffectController.ShowText(Localization.In(World).Get(TextKeys.ProgressNotKept), new Vector2(0f, 120f), new Engine.Drawing.Color(255, 226, 160));
        }
        return this;
    }

    /// <summary>The game asked to close (<see cref="Context.ExitGame"/>): its last frame has run and it has quit.</summary>
    public bool ExitRequested => ApplicationExit.IsRequestedIn(World);

    /// <summary>The player leaves: the game's parts hand over what must outlive the run. Once only.</summary>
    public void Quit()
    {
        if (_quit)
        {
            return;
        }

        _quit = true;
        World.Quit();
    }

    /// <summary>One frame of 1/60 s; none once the game has closed itself, and the frame that closes it quits.</summary>
    public void Step()
    {
        // Asked between frames, there is no frame to finish: it closes at once.
        if (ExitRequested)
        {
            Quit();
            return;
        }

        World.Step(GameClock.FixedStep);
        if (ExitRequested)
        {
            Quit();
        }
    }

    /// <summary>Advances by whole frames of 1/60 s covering the given game seconds.</summary>
    public void Advance(double seconds)
    {
        long frames = (long)Math.Round(seconds * 60.0);
        for (long i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>
    /// Advances until the condition holds, at most <paramref name="maxSeconds"/> of game time; while a
    /// scene is being prepared on a worker the frames also give it real time (up to a generous bound),
    /// so a headless run does not race past a load that needs a few milliseconds.
    /// </summary>
    public bool AdvanceThroughLoads(Func<bool> condition, double maxSeconds)
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        long frames = (long)Math.Round(maxSeconds * 60.0);
        for (long i = 0; i < frames && !condition(); i++)
        {
            if (World.Scenes.BackgroundLoad is { Progress: < Engine.Scenes.SceneLoad.PreparedProgress } && patience.Elapsed < BackgroundPatience)
            {
                Thread.Sleep(1);
                i--;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Longest real time <see cref="AdvanceThroughLoads"/> waits on background work.</summary>
    public static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(30);

    /// <summary>Advances until the condition holds or the time runs out; true when it held.</summary>
    public bool AdvanceUntil(Func<bool> condition, double maxSeconds)
    {
        long frames = (long)Math.Round(maxSeconds * 60.0);
        for (long i = 0; i < frames && !condition(); i++)
        {
            Step();
        }

        return condition();
    }

    /// <summary>The board accepts play: every bird of the initial placement has landed.</summary>
    public bool IsPlayable => State == StateGame.Playing;

    /// <summary>Taps stand <paramref name="index"/> of the board through the input, then runs one frame.</summary>
    public void Tap(int index)
    {
        var level = Level ?? throw new InvalidOperationException("There is no board.");
        if (index < 0 || index >= level.standsInLevel.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"stand {index} does not exist (the board has {level.standsInLevel.Count}).");
        }

        TapAt(TapPoint(level.standsInLevel[index]));
    }

    public void TapAt(Vector2 point)
    {
        World.Input.AddTap(point);
        Step();
    }

    public void Key(Key key)
    {
        World.Input.AddKey(key);
        Step();
    }

    /// <summary>Presses the win popup's next button if it is open.</summary>
    public bool PressNext()
    {
        if (WinBox.CurrentIn(World) is not { } box)
        {
            return false;
        }

        // The panel grows in first; its buttons take taps at their full size.
        AdvanceUntil(() => box.IsSettled, 1);
        TapAt(WinBox.NextButtonCenter);
        return true;
    }

    /// <summary>Presses the level-failed panel's replay button if the panel is open.</summary>
    public bool PressReplay()
    {
        if (LoseBox.Find(World) is not { IsShown: true } box)
        {
            return false;
        }

        AdvanceUntil(() => box.IsSettled, 1);
        TapAt(LoseBox.ReplayButtonCenter);
        return true;
    }

    /// <summary>A point inside the stand's branch, in design units.</summary>
    public static Vector2 TapPoint(StandingBase stand)
    {
        float mid = StandGeometry.BranchLength(stand.slots.Count) / 2f;
        var p = stand.transform.TransformPoint(new Vector3(mid, 20f, 0f));
        return new Vector2(p.X, p.Y);
    }
}
