using Roost.Engine.Core;
using Roost.Engine.Storage;

namespace Roost.Game.Monetisation.Analytics;

/// <summary>
/// The desktop's analytics: every event as a JSON line in a file of its service (firebase.jsonl,
/// appsflyer.jsonl, facebook.jsonl) under analytics/ in the data folder. A folder that cannot be
/// written is reported once; the game plays on and later events are tried again quietly.
/// </summary>
public sealed class AnalyticsFileSink : IAnalyticsSink
{
    public const string FolderName = "analytics";
    public const string Extension = ".jsonl";

    private readonly Dictionary<string, RotatingLogFile> _files = new(3);
    private readonly Action<string> _logError;
    private readonly long _maxBytes;
    private bool _reported;

    /// <param name="quiet">The data folder is already known to be unwritable and the player was told: say nothing more.</param>
    public AnalyticsFileSink(string folder, Action<string> logError, long maxBytes = RotatingLogFile.DefaultMaxBytes, bool quiet = false)
    {
        Folder = folder;
        _logError = logError;
        _maxBytes = maxBytes;
        _reported = quiet;
    }

    public string Folder { get; }

    /// <summary>The sink of the game that <paramref name="world"/> runs: beside its stored settings, so each game has its own.</summary>
    public static AnalyticsFileSink? ForWorld(World world)
    {
        if (world.TryGetService<SettingsStore>() is not { } settings)
        {
            return null;
        }

        string data = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(settings.FilePath))!;
        return new AnalyticsFileSink(System.IO.Path.Combine(data, FolderName), world.Log.Error, quiet: settings.QuietSaveFailures);
    }

    public static string FileOf(string folder, string service) => System.IO.Path.Combine(folder, service + Extension);

    public void Send(AnalyticsEvent analyticsEvent)
    {
        var line = AnalyticsEventJson.ToLine(analyticsEvent);
        try
        {
            Directory.CreateDirectory(Folder);
            FileFor(analyticsEvent.Service).Append(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (!_reported)
            {
                _reported = true;
                _logError($"Analytics cannot be written to '{Folder}' ({e.Message}); the game plays on without keeping them.");
            }
        }
    }

    private RotatingLogFile FileFor(string service)
    {
        if (!_files.TryGetValue(service, out var file))
        {
            file = new RotatingLogFile(FileOf(Folder, service), _maxBytes);
            _files.Add(service, file);
        }

        return file;
    }
}
