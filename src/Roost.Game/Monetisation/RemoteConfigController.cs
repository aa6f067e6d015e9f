using System.Globalization;
using Roost.Engine.Core;
using Roost.Engine.Storage;
using Roost.Game.Monetisation.Remote;
using Roost.Game.Services;

namespace Roost.Game.Monetisation;

/// <summary>
/// Remote tuning values of one game: fetched and activated on workers, read on the main
/// thread. Every read names its own default (<see cref="RemoteValueTables"/>).
/// </summary>
public sealed class RemoteConfigController : RemoteValueTables
{
    /// <summary>Stored setting: seconds a fetch may take before it counts as failed.</summary>
    public const string TimeoutSecondsKey = "REMOTE_CONFIG_TIMEOUT_SECONDS";
    public const double DefaultTimeoutSeconds = 5;

    private readonly object _reload = new();
    private readonly MainThreadLog _workerLog;
    private DesktopRemoteConfig? _sdk;
    private HttpClient? _http;

    /// <summary>Values with no game behind them (tools): every read gives its default.</summary>
    public RemoteConfigController()
        : base(null)
    {
        _workerLog = new MainThreadLog();
    }

    private RemoteConfigController(World world)
        : base(world)
    {
        _workerLog = MainThreadLog.In(world);
    }

    /// <summary>The remote values of the game that <paramref name="world"/> runs (empty until activated).</summary>
    public static RemoteConfigController InstanceIn(World world)
    {
        var remote = world.TryGetService<RemoteConfigController>();
        if (remote == null)
        {
            remote = new RemoteConfigController(world);
            world.SetService(remote);
        }

        return remote;
    }

    /// <summary>Where fetches go; null fetches over HTTP from the build settings' address.</summary>
    public IRemoteConfigSource? Source { get; set; }

    /// <summary>What is known about the latest fetch.</summary>
    public ConfigInfo Info => Sdk.Info;

    private DesktopRemoteConfig Sdk => _sdk ??= CreateSdk();

    /// <summary>Activates <paramref name="values"/> at once, without keeping them for the next start.</summary>
    public void Activate(IReadOnlyDictionary<string, string> values)
    {
        Sdk.SetActivated(values);
        ReloadFirebaseKeys();
    }

    /// <summary>Activates one more value, as <see cref="Activate"/> does.</summary>
    public void Set(string key, string value) =>
        Activate(new Dictionary<string, string>(Sdk.ActivatedValues(), StringComparer.Ordinal) { [key] = value });

    public void RemoteConfigFirebaseInit()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        InitSuccess = true;
        World?.Log.Info("RemoteConfig configured and ready!");
    }

    /// <summary>Fetches and activates; completes once the fetch has been handled, whatever its outcome.</summary>
    public Task FetchData()
    {
        World?.Log.Info("Fetching data...");
        return Fetch();
    }

    /// <summary>As <see cref="FetchData"/>, for a caller that does not wait.</summary>
    public Task FetchDataNow()
    {
        World?.Log.Info("Fetching data Now...");
        return Fetch();
    }

    /// <summary>Runs on the worker that finished the fetch: reports it and activates what it brought.</summary>
    public void FetchComplete(Task fetchTask)
    {
        try
        {
            if (fetchTask.IsCanceled)
            {
                _workerLog.Info("Fetch canceled.");
            }
            else if (fetchTask.IsFaulted)
            {
                // The one line a failed fetch gets, with the reason; the game goes on with what it has.
                _workerLog.Error("Fetch encountered an error. " + Reason(fetchTask.Exception));
            }
            else if (fetchTask.IsCompleted)
            {
                _workerLog.Info("Fetch completed successfully!");
            }

            var info = Sdk.Info;
            switch (info.LastFetchStatus)
            {
                case LastFetchStatus.Success:
                    FetchAndActivate(fetchTask, info);
                    break;
                case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                    _workerLog.Info("Fetch throttled until " + info.ThrottledEndTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
                    break;
                case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error && !fetchTask.IsFaulted:
                    _workerLog.Error("Fetch failed for unknown reason");
                    break;
                case LastFetchStatus.Pending:
                    _workerLog.Info("Latest Fetch call still pending.");
                    break;
            }
        }
        catch (Exception ex)
        {
            _workerLog.Error($"The remote values could not be activated ({ex.GetType().Name}: {ex.Message}); the previous values stay.");
        }
    }

    /// <summary>
    /// Activates the fetched document. The desktop fetched it already, so this does not go to
    /// the network again; it runs before the fetch task completes.
    /// </summary>
    public void FetchAndActivate(Task fetchTask, ConfigInfo info)
    {
        Sdk.ActivateFetched();
        if (!fetchTask.IsFaulted && fetchTask.IsCompleted)
        {
            ReloadFirebaseKeys();
        }

        _workerLog.Info("Remote data loaded and ready (last fetch time " + info.FetchTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + ").");
    }

    /// <summary>Serves the activated document (the override file winning), published in one swap.</summary>
    public void ReloadFirebaseKeys()
    {
        var sdk = Sdk;
        lock (_reload)
        {
            var values = new Dictionary<string, string>(sdk.ActivatedValues(), StringComparer.Ordinal);
            if (sdk.OverrideValues() is { } tuned)
            {
                foreach (var (key, value) in tuned)
                {
                    values[key] = value;
                }
            }

            PublishKeys(values);
        }
    }

    private Task Fetch()
    {
        if (World == null)
        {
            return Task.CompletedTask;
        }

        // Both read the world, so they are taken here on the main thread, not on the worker.
        var sdk = Sdk;
        var source = Source ?? HttpSource(World);
        return Task.Run(() => sdk.FetchAsync(source))
            .ContinueWith(FetchComplete, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private DesktopRemoteConfig CreateSdk()
    {
        if (World == null)
        {
            return new DesktopRemoteConfig(null, () => default);
        }

        var clock = ClockService.CurrentIn(World);
        var folder = World.TryGetService<SettingsStore>() is { } store ? Path.GetDirectoryName(store.FilePath) : null;
        var files = folder == null ? null : new RemoteConfigFiles(folder, _workerLog.Error);
        return new DesktopRemoteConfig(files, () => clock.Now);
    }

    private HttpRemoteConfigSource HttpSource(World world)
    {
        var config = Config.In(world);
        _http ??= new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
        return new HttpRemoteConfigSource(_http, config.RemoteConfigUrl, TimeSpan.FromSeconds(TimeoutSeconds(config)));
    }

    private static double TimeoutSeconds(Config config) =>
        double.TryParse(config.Get(TimeoutSecondsKey), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s)
            ? Math.Clamp(s, 0.05, 60)
            : DefaultTimeoutSeconds;

    private static string Reason(AggregateException? failure) =>
        failure?.InnerException is { } inner
            ? inner is RemoteFetchException ? inner.Message : $"{inner.GetType().Name}: {inner.Message}"
            : "no reason given";
}
