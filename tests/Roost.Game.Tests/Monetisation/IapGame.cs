using Roost.Engine.Core;
using Roost.Engine.UI;
using Roost.Game.Core;
using Roost.Game.Hosting;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Monetisation.Store;
using Roost.Game.Services;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Purchases;

/// <summary>
/// A game whose data folder outlives its runs: <see cref="Boot"/> starts it, and booting
/// again is the player's next start on the same settings.
/// </summary>
internal sealed class IapGame : IDisposable
{
    public const string AppId = "com.roost.test";

    private readonly string _root = Path.Combine(Path.GetTempPath(), "roost-iap-" + Guid.NewGuid().ToString("N"));

    public IapGame(Action<string>? prepare = null)
    {
        Directory.CreateDirectory(Path.Combine(Content, "LevelsTest"));
        Directory.CreateDirectory(Path.Combine(Content, "Levels"));
        Directory.CreateDirectory(Path.Combine(Content, "Config"));
        TestBoard.WriteLevel(Content, 1, LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]));
        File.WriteAllText(Path.Combine(Content, "Config", "BuildSettings.json"),
            $$"""{ "applicationIdentifier": "{{AppId}}", "STORE_PUBLIC_KEY": "test-store-key" }""");
        // The packaged catalogues; a test may put its own pack list over them.
        var packaged = Path.Combine(AppContext.BaseDirectory, "content", "Catalogues");
        Directory.CreateDirectory(Path.Combine(Content, "Catalogues"));
        foreach (var file in Directory.GetFiles(packaged))
        {
            File.Copy(file, Path.Combine(Content, "Catalogues", Path.GetFileName(file)));
        }

        prepare?.Invoke(Content);
    }

    /// <summary>Puts <paramref name="json"/> in place of the packaged pack list.</summary>
    public void WritePacks(string json) => File.WriteAllText(Path.Combine(Content, "Catalogues", "IapPacks.json"), json);

    public string Content => Path.Combine(_root, "content");

    public GameHost Host { get; private set; } = null!;

    public MemoryLog Log { get; private set; } = null!;

    public World World => Host.World;

    public Network Net { get; } = new();

    /// <summary>Starts the game (again) on the same data folder, with a scripted store when given one.</summary>
    public GameHost Boot(IStore? store = null, int level = 1)
    {
        Log = new MemoryLog();
        Host = new GameHost(new GameHostOptions
        {
            Level = level,
            ContentRoot = Content,
            DataDirectory = Path.Combine(_root, "data"),
            Seed = 7,
            Log = Log,
            AdFill = AdFill.Always,
            DevelopmentKeys = true,
            InlineDeadEndSearch = true,
        });
        Host.World.SetService<INetworkReachability>(Net);
        if (store != null)
        {
            Host.World.SetService(store);
        }

        Host.Boot();
        Assert.True(Host.AdvanceUntil(() => Host.State == StateGame.Playing, 10), "the board never became playable");
        return Host;
    }

    public void Click(UiButton button) => Host.TapAt(button.transform.Position2);

    /// <summary>Watches the rewarded video on screen to its end and closes it.</summary>
    public void WatchVideo()
    {
        var overlay = AdOverlay.CurrentIn(World);
        Assert.NotNull(overlay);
        Host.Advance(6);
        overlay.Close();
        Host.Step();
    }

    /// <summary>Everything posted on the game's bus under <paramref name="id"/>, in order.</summary>
    public List<object?> Record(EventID id)
    {
        var seen = new List<object?>();
        GameEvents.BusIn(World).Register(id, seen.Add);
        return seen;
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

    /// <summary>A network the test turns off and on.</summary>
    internal sealed class Network : INetworkReachability
    {
        public bool IsReachable { get; set; } = true;
    }
}
