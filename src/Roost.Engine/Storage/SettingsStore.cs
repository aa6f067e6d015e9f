using System.Globalization;
using System.Text.Json;

namespace Roost.Engine.Storage;

/// <summary>
/// A string-keyed store of ints, floats and strings kept in one JSON file in the
/// user's data folder. Each key holds one type: reading it as another type gives the
/// default. Writes stay in memory until <see cref="Save"/>, which replaces the file
/// atomically (temporary file, flush to disk, rename), so a crash leaves either the
/// old file or the new one, never a torn mix. A file that cannot be read is kept aside
/// under a <c>.corrupt-</c> name and the store starts empty; nothing here throws on bad
/// files. Main thread only.
/// </summary>
public sealed class SettingsStore
{
    private const string TempSuffix = ".tmp";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Action<string>? _logError;
    private readonly TimeProvider _time;
    private bool _dirty;

    /// <summary>Opens the store at <paramref name="filePath"/>, reading the file if there is one.</summary>
    /// <param name="filePath">The settings file; its folder is created on the first save.</param>
    /// <param name="logError">Told about unreadable files and failed saves.</param>
    /// <param name="timeProvider">Clock for the names of set-aside files; the system clock when null.</param>
    public SettingsStore(string filePath, Action<string>? logError = null, TimeProvider? timeProvider = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        FilePath = Path.GetFullPath(filePath);
        _logError = logError;
        _time = timeProvider ?? TimeProvider.System;
        Load();
    }

    /// <summary>Full path of the settings file.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Set once the player has been told that the folder cannot be written: failed saves
    /// are then not reported again, so the log does not gain a line per save.
    /// </summary>
    public bool QuietSaveFailures { get; set; }

    /// <summary>
    /// The folder for the game's data: $ROOST_DATA_DIR when set; otherwise on Linux
    /// $XDG_DATA_HOME/roost or ~/.local/share/roost; elsewhere the local application
    /// data folder.
    /// </summary>
    public static string DefaultDirectory(string appName = "Roost") =>
        SettingsPaths.ResolveDirectory(
            appName,
            Environment.GetEnvironmentVariable,
            OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    /// <summary>The settings file inside <see cref="DefaultDirectory"/>.</summary>
    public static string DefaultPath(string appName = "Roost") =>
        Path.Combine(DefaultDirectory(appName), SettingsPaths.FileName);

    public int GetInt(string key, int def = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.TryGetValue(key, out var v) ? v : def;
    }

    public float GetFloat(string key, float def = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _floats.TryGetValue(key, out var v) ? v : def;
    }

    public string GetString(string key, string def = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return _strings.TryGetValue(key, out var v) ? v : def;
    }

    public void SetInt(string key, int value)
    {
        RemoveEverywhere(key);
        _ints[key] = value;
        _dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        RemoveEverywhere(key);
        _floats[key] = value;
        _dirty = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        RemoveEverywhere(key);
        _strings[key] = value;
        _dirty = true;
    }

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        if (RemoveEverywhere(key))
        {
            _dirty = true;
        }
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        _dirty = true;
    }

    /// <summary>
    /// Writes pending changes to disk. Returns false, after logging why, when the file
    /// could not be written; the values stay in memory and a later save tries again.
    /// </summary>
    public bool Save()
    {
        if (!_dirty)
        {
            return true;
        }

        var document = new SettingsDocument
        {
            Ints = new Dictionary<string, int>(_ints, StringComparer.Ordinal),
            Floats = new Dictionary<string, float>(_floats, StringComparer.Ordinal),
            Strings = new Dictionary<string, string?>(_strings!, StringComparer.Ordinal),
        };
        var bytes = JsonSerializer.SerializeToUtf8Bytes(document, SettingsJsonContext.Default.SettingsDocument);
        if (!AtomicFile.TryReplace(FilePath, TempName(), bytes, out var failure))
        {
            if (!QuietSaveFailures)
            {
                LogError($"Could not save settings to '{FilePath}': {failure}");
            }

            return false;
        }

        _dirty = false;
        return true;
    }

    private bool RemoveEverywhere(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Non-short-circuit: a key lives in one table, but clearing all three keeps that true.
        return _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);
    }

    private void Load()
    {
        RemoveLeftoverTemps();
        if (!File.Exists(FilePath))
        {
            return;
        }

        SettingsDocument? document = null;
        string reason;
        try
        {
            var bytes = File.ReadAllBytes(FilePath);
            document = JsonSerializer.Deserialize(bytes, SettingsJsonContext.Default.SettingsDocument);
            reason = "the file holds no settings object";
        }
        catch (JsonException e)
        {
            reason = $"it is not a valid settings file ({e.Message})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"it could not be read ({e.Message})";
        }

        if (document is null)
        {
            SetAside(reason);
            return;
        }

        Fill(document);
    }

    private void Fill(SettingsDocument document)
    {
        foreach (var (key, value) in document.Ints ?? [])
        {
            _ints[key] = value;
        }

        foreach (var (key, value) in document.Floats ?? [])
        {
            _ints.Remove(key);
            _floats[key] = value;
        }

        foreach (var (key, value) in document.Strings ?? [])
        {
            if (value is not null)
            {
                _ints.Remove(key);
                _floats.Remove(key);
                _strings[key] = value;
            }
        }
    }

    private void SetAside(string reason)
    {
        var stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{FilePath}.corrupt-{stamp}-{n}";
        }

        try
        {
            File.Move(FilePath, aside);
            LogError($"Settings file '{FilePath}' was unusable because {reason}; it was kept as '{aside}' and default settings are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogError($"Settings file '{FilePath}' was unusable because {reason}, and it could not be moved aside ({e.Message}); default settings are used and the next save replaces it.");
        }
    }

    // A crash between writing the temporary file and the rename leaves it behind; it
    // is never the live file, so it is safe to drop.
    private void RemoveLeftoverTemps()
    {
        var folder = Path.GetDirectoryName(FilePath)!;
        if (!Directory.Exists(folder))
        {
            return;
        }

        try
        {
            foreach (var temp in Directory.EnumerateFiles(folder, Path.GetFileName(FilePath) + ".*" + TempSuffix))
            {
                File.Delete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers only cost disk space; loading must go on.
        }
    }

    private string TempName() => $"{FilePath}.{Guid.NewGuid():N}{TempSuffix}";

    private void LogError(string message) => _logError?.Invoke(message);
}
