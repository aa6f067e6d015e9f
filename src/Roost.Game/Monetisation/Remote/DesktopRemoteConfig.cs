namespace Roost.Game.Monetisation.Remote;

/// <summary>
/// The desktop's stand-in for the remote-configuration service: it fetches from a source,
/// holds what it fetched until it is activated, and keeps the activated document in the data
/// folder so the next start can serve it before any fetch. Fetches run on workers.
/// </summary>
public sealed class DesktopRemoteConfig
{
    private static readonly IReadOnlyDictionary<string, string> Nothing = new Dictionary<string, string>();

    private readonly RemoteConfigFiles? _files;
    private readonly Func<DateTime> _now;
    private readonly object _gate = new();
    private IReadOnlyDictionary<string, string>? _activated;
    private IReadOnlyDictionary<string, string>? _fetched;
    private volatile ConfigInfo _info = ConfigInfo.NeverFetched;

    public DesktopRemoteConfig(RemoteConfigFiles? files, Func<DateTime> now)
    {
        _files = files;
        _now = now;
    }

    public ConfigInfo Info => _info;

    /// <summary>One fetch; the returned task faults with the source's reason when it fails.</summary>
    public async Task FetchAsync(IRemoteConfigSource source)
    {
        var before = _info;
        _info = before with { LastFetchStatus = LastFetchStatus.Pending };
        RemoteFetch result;
        try
        {
            result = await source.FetchAsync(CancellationToken.None).ConfigureAwait(false);
        }
        catch
        {
            _info = before with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
            throw;
        }

        bool success = result.Status == LastFetchStatus.Success;
        if (success)
        {
            lock (_gate)
            {
                _fetched = result.Values;
            }
        }

        _info = new ConfigInfo(result.Status, result.Reason, result.ThrottledEndTime, success ? _now() : before.FetchTime);
    }

    /// <summary>Makes the last fetched document the activated one and keeps it; nothing new changes nothing.</summary>
    public void ActivateFetched()
    {
        IReadOnlyDictionary<string, string>? fetched;
        lock (_gate)
        {
            fetched = _fetched;
            _fetched = null;
            if (fetched == null)
            {
                return;
            }

            _activated = fetched;
        }

        _files?.WriteActivated(fetched);
    }

    /// <summary>The activated document: this run's, else the one kept by an earlier run, else none.</summary>
    public IReadOnlyDictionary<string, string> ActivatedValues()
    {
        lock (_gate)
        {
            return _activated ??= _files?.ReadActivated() ?? Nothing;
        }
    }

    /// <summary>Values activated by hand (tests, tools); they are not kept for the next start.</summary>
    public void SetActivated(IReadOnlyDictionary<string, string> values)
    {
        lock (_gate)
        {
            _activated = new Dictionary<string, string>(values, StringComparer.Ordinal);
        }
    }

    /// <summary>The hand-written override, read afresh so a tuner's edit counts at the next reload.</summary>
    public IReadOnlyDictionary<string, string>? OverrideValues() => _files?.ReadOverride();
}
