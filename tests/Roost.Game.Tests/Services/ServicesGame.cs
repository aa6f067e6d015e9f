using System.Diagnostics;
using Roost.Engine.Core;
using Roost.Engine.Storage;
using Roost.Game.Hosting;
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Remote;
using Roost.Game.Services;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Services;

/// <summary>
/// One install of the game on the headless host: the data folder outlives each start, so a
/// test can start the game, stop it and start it again as a player would.
/// </summary>
internal sealed class ServicesGame : IDisposable
{
    public const int StartLevel = 4;
    private readonly string _root = Path.Combine(Path.GetTempPath(), "roost-services-" + Guid.NewGuid().ToString("N"));

    public ServicesGame()
    {
        TestBoard.CreateContent(Content);
        TestBoard.WriteLevel(Content, StartLevel, LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]));
    }

    public string Content => Path.Combine(_root, "content");

    public string DataDirectory => Path.Combine(_root, "data");

    public string DataFile(string name) => Path.Combine(DataDirectory, name);

    public MemoryLog Log { get; private set; } = new();

    /// <summary>Changes the stored settings before the next start.</summary>
    public void Store(Action<SettingsStore> change)
    {
        var store = new SettingsStore(DataFile("settings.json"));
        change(store);
        store.Save();
    }

    /// <summary>An install that has started before: its first start is behind it.</summary>
    public void NotFirstInstall() => Store(s => s.SetInt("FIRST_TIME_INSTALL", 0));

    public void WriteData(string name, string text)
    {
        Directory.CreateDirectory(DataDirectory);
        File.WriteAllText(DataFile(name), text);
    }

    /// <summary>Boots a start of the game; <paramref name="before"/> sees its world before the boot.</summary>
    public GameHost Start(INetworkReachability? network = null, IRemoteConfigSource? source = null, Action<World>? before = null)
    {
        Log = new MemoryLog();
        var host = new GameHost(new GameHostOptions
        {
            Level = StartLevel,
            ContentRoot = Content,
            DataDirectory = DataDirectory,
            Seed = 5,
            Log = Log,
            AdFill = Game.Monetisation.Desktop.AdFill.Never,
            InlineDeadEndSearch = true,
            Reachability = network ?? new FakeReachability(true),
        });
        if (source != null)
        {
            RemoteConfigController.InstanceIn(host.World).Source = source;
        }

        before?.Invoke(host.World);
        host.Boot();
        return host;
    }

    public static GameServices Services(GameHost host) => GameServices.InstanceIn(host.World);

    public static RemoteConfigController Remote(GameHost host) => RemoteConfigController.InstanceIn(host.World);

    /// <summary>
    /// Steps frames until the condition holds, giving workers (fetches, probes) real time between
    /// frames; the bound is patience for a slow machine, not a measured time.
    /// </summary>
    public static bool StepUntil(GameHost host, Func<bool> condition, double patienceSeconds = 30)
    {
        var patience = Stopwatch.StartNew();
        while (!condition() && patience.Elapsed.TotalSeconds < patienceSeconds)
        {
            host.Step();
            Thread.Sleep(1);
        }

        return condition();
    }

    /// <summary>Steps until the first fetch has been handled, then one frame more so its log lines arrive.</summary>
    public static void UntilFetched(GameHost host)
    {
        Assert.True(StepUntil(host, () => Services(host).FetchFirebaseSubject.HasValue), "the start-up never finished its fetch");
        host.Step();
    }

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
