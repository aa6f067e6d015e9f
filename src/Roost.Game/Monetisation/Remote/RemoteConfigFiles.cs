using System.Text.Json;
using Roost.Engine.Storage;

namespace Roost.Game.Monetisation.Remote;

/// <summary>
/// The remote values kept in the data folder: the last activated document, read again at the
/// next start, and a hand-written override that wins over anything fetched (for tuning).
/// </summary>
public sealed class RemoteConfigFiles
{
    public const string ActivatedFileName = "remote-config.json";
    public const string OverrideFileName = "remote-override.json";

    private readonly Action<string> _logError;

    public RemoteConfigFiles(string dataFolder, Action<string> logError)
    {
        ActivatedPath = Path.Combine(dataFolder, ActivatedFileName);
        OverridePath = Path.Combine(dataFolder, OverrideFileName);
        _logError = logError;
    }

    public string ActivatedPath { get; }

    public string OverridePath { get; }

    /// <summary>The values activated in an earlier run; none when there is no readable file.</summary>
    public Dictionary<string, string>? ReadActivated() => Read(ActivatedPath, "kept remote values", "the game starts with the built-in values");

    /// <summary>The override values; none when there is no readable file.</summary>
    public Dictionary<string, string>? ReadOverride() => Read(OverridePath, "remote override", "it is ignored");

    public void WriteActivated(IReadOnlyDictionary<string, string> values)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string>(values, StringComparer.Ordinal), RemoteJsonContext.Default.DictionaryStringString);
        if (!AtomicFile.TryReplace(ActivatedPath, $"{ActivatedPath}.{Guid.NewGuid():N}.tmp", bytes, out var failure))
        {
            _logError($"Could not keep the remote values in '{ActivatedPath}' ({failure}); the next start uses the built-in values until a fetch succeeds.");
        }
    }

    private Dictionary<string, string>? Read(string path, string what, string consequence)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _logError($"The {what} '{path}' cannot be read ({ex.Message}); {consequence}.");
            return null;
        }

        try
        {
            return RemoteDocument.Parse(bytes);
        }
        catch (RemoteFetchException ex)
        {
            _logError($"The {what} '{path}' {ex.Message}; {consequence}.");
            return null;
        }
    }
}
