using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Roost.Engine.Core;

namespace Roost.Game.Monetisation.Remote;

/// <summary>
/// The typed reads of remote values. Every read names its own default; a key that is not
/// activated, or whose text does not read as the asked type, gives that default. The activated
/// values are published by one swap, so a read on the main thread sees the old set or the new
/// one while a worker activates, never a half-built set.
/// </summary>
public abstract class RemoteValueTables
{
    private static readonly IReadOnlyDictionary<string, string> Empty = new Dictionary<string, string>(StringComparer.Ordinal);

    private volatile IReadOnlyDictionary<string, string> _firebase = Empty;
    private volatile IReadOnlyDictionary<string, string> _playfab = Empty;

    protected RemoteValueTables(World? world)
    {
        World = world;
    }

    protected World? World { get; }

    /// <summary>Set by the first start of the remote service; later starts do nothing.</summary>
    public bool isInit { get; protected set; }

    public bool InitSuccess { get; protected set; }

    /// <summary>The keys present in the activated configuration.</summary>
    public IEnumerable<string> firebaseRemoteKeys => _firebase.Keys;

    public bool HasKey(string key) => _firebase.ContainsKey(key);

    public string GetStringConfig(string key, string defaultValue) => _firebase.TryGetValue(key, out var v) ? v : defaultValue;

    public bool GetBoolConfig(string key, bool defaultValue) =>
        _firebase.TryGetValue(key, out var v) && RemoteBool.TryParse(v, out var b) ? b : defaultValue;

    public int GetIntConfig(string key, int defaultValue) => ReadInt(_firebase, key, defaultValue);

    public float GetFloatConfig(string key, float defaultValue) => ReadFloat(_firebase, key, defaultValue);

    /// <summary>The value read as JSON into <typeparamref name="T"/> through a generated contract.</summary>
    public bool GetJsonConfig<T>(string key, JsonTypeInfo<T> typeInfo, out T? result) => ReadJson(_firebase, key, typeInfo, out result);

    public string PlayfabStringConfig(string key, string defaultValue) => _playfab.TryGetValue(key, out var v) ? v : defaultValue;

    public int PlayfabIntConfig(string key, int defaultVal) => ReadInt(_playfab, key, defaultVal);

    public float PlayfabFloatConfig(string key, float defaultVal) => ReadFloat(_playfab, key, defaultVal);

    /// <summary>The backend writes its switches as 0 and 1.</summary>
    public bool PlayfabBoolConfig(string key, bool defaultVal) =>
        _playfab.TryGetValue(key, out var v) && TryInt(v, out var i) ? i == 1 : defaultVal;

    public bool PlayfabJsonConfig<T>(string key, JsonTypeInfo<T> typeInfo, out T? result) => ReadJson(_playfab, key, typeInfo, out result);

    public bool GetTarnexJsonConfig<T>(string key, JsonTypeInfo<T> typeInfo, out T? result) => ReadJson(_playfab, key, typeInfo, out result);

    /// <summary>Where a backend would hand over its configuration; nothing sends one, so it is dropped.</summary>
    public void OnLoadConfig(IReadOnlyDictionary<string, string> config)
    {
    }

    public void DebugLog(string s) => World?.Log.Info(s);

    /// <summary>Makes <paramref name="values"/> the activated set, in one swap.</summary>
    protected void PublishKeys(IReadOnlyDictionary<string, string> values) =>
        _firebase = new Dictionary<string, string>(values, StringComparer.Ordinal);

    private static int ReadInt(IReadOnlyDictionary<string, string> table, string key, int defaultValue) =>
        table.TryGetValue(key, out var v) && TryInt(v, out var i) ? i : defaultValue;

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static float ReadFloat(IReadOnlyDictionary<string, string> table, string key, float defaultValue) =>
        table.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)
            ? f
            : defaultValue;

    private bool ReadJson<T>(IReadOnlyDictionary<string, string> table, string key, JsonTypeInfo<T> typeInfo, out T? result)
    {
        result = default;
        if (!table.TryGetValue(key, out var text) || string.IsNullOrEmpty(text))
        {
            return false;
        }

        try
        {
            result = JsonSerializer.Deserialize(text, typeInfo);
            return result != null;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            World?.Log.Error(string.Format(CultureInfo.InvariantCulture, "GetJsonConfig {0} , key {1}, exception: {2}", typeof(T).Name, key, ex.Message));
            return false;
        }
    }
}
