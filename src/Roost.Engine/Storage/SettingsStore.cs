using System.Globalization;
using System.Text.Json;

namespace Roost.Engine.Storage;

/// <summary>
/// A string-keyed store of ints, floats and strings kept in one JSON file in the
/// user's data folder. Each key holds one type: reading it as another type gives the
/// default. Writes stay in memory until <see cref="Save"/>, which replaces the file
/// atomically (temporary file, flush to disk, rename), so a crash leaves either the
/// old file or the new one, never a torn mix; <see cref="Update"/> makes several
/// changes land in one such save. The file is read key by key: a value that does not
/// read falls back to its default and the rest are kept. A damaged file is kept aside
/// under a <c>.corrupt-</c> name; nothing here throws on bad files. Main thread only.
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
    private int _updateDepth;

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

    /// <summary>How many times this store has replaced the file: one per successful save that had changes.</summary>
    public int SavesWritten { get; private set; }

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
    /// Runs <paramref name="change"/> and then saves once, so everything it sets or deletes
    /// reaches the disk together or not at all. Saves asked for inside it (directly or by
    /// callers that save after each write) wait for that one save. If it throws, the store
    /// goes back to what it held before, so no later save writes half of it. Returns what
    /// the save returned.
    /// </summary>
    public bool Update(Action<SettingsStore> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        if (_updateDepth > 0)
        {
            // Inside another update: that one saves, and rolls back everything if it fails.
            change(this);
            return true;
        }

        var before = Snapshot();
        _updateDepth++;
        try
        {
            change(this);
        }
        catch
        {
            Restore(before);
            throw;
        }
        finally
        {
            _updateDepth--;
        }

        return Save();
    }

    /// <summary>
    /// Writes pending changes to disk. Returns false, after logging why, when the file
    /// could not be written; the values stay in memory and a later save tries again.
    /// Inside <see cref="Update"/> it only returns true: the update saves at its end.
    /// </summary>
    public bool Save()
    {
        if (!_dirty || _updateDepth > 0)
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
        SavesWritten++;
        return true;
    }

    private bool RemoveEverywhere(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Non-short-circuit: a key lives in one table, but clearing all three keeps that true.
        return _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);
    }

    private (SettingsDocument Values, bool Dirty) Snapshot() =>
        (new SettingsDocument
        {
            Ints = new Dictionary<string, int>(_ints, StringComparer.Ordinal),
            Floats = new Dictionary<string, float>(_floats, StringComparer.Ordinal),
            Strings = new Dictionary<string, string?>(_strings!, StringComparer.Ordinal),
        }, _dirty);

    private void Restore((SettingsDocument Values, bool Dirty) before)
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        Fill(before.Values);
        _dirty = before.Dirty;
    }

    private void Load()
    {
        RemoveLeftoverTemps();
        if (!File.Exists(FilePath))
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"it could not be read ({e.Message})");
            return;
        }

        var dropped = new List<string>();
        var document = SettingsFileReader.Read(bytes, dropped, out var unusable);
        if (document is null)
        {
            SetAside(unusable);
            return;
        }

        Fill(document);
        if (dropped.Count > 0)
        {
            KeepWhatRead(dropped);
        }
    }

    /// <summary>
    /// Keeps a copy of the damaged original for whoever wants to look at it, then writes the
    /// values that did read back at once, so the next start does not have to drop them again.
    /// </summary>
    private void KeepWhatRead(List<string> dropped)
    {
        var aside = AsideName();
        string kept;
        try
        {
            File.Copy(FilePath, aside);
            kept = $"the original was kept as '{aside}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            kept = $"the original could not be kept aside ({e.Message})";
        }

        foreach (var problem in dropped)
        {
            LogError($"Settings file '{FilePath}': {problem}; every other value is kept and {kept}.");
        }

        _dirty = true;
        Save();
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

    /// <summary>A free <c>.corrupt-</c> name stamped with the current time.</summary>
    private string AsideName()
    {
        var stamp = _time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{FilePath}.corrupt-{stamp}-{n}";
        }

        return aside;
    }

    private void SetAside(string reason)
    {
        var aside = AsideName();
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
