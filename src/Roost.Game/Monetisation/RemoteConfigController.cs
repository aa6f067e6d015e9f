using System.Globalization;
using Roost.Engine.Core;

namespace Roost.Game.Monetisation;

/// <summary>
/// Remote tuning values. Every read names its own default; a key that is missing
/// (or does not parse as the asked type) reads as that default.
/// </summary>
public sealed class RemoteConfigController
{
    private volatile Dictionary<string, string> _active = new(StringComparer.Ordinal);

    /// <summary>The remote values of the game that <paramref name="world"/> runs (empty until activated).</summary>
    public static RemoteConfigController InstanceIn(World world) => world.GetOrAddService<RemoteConfigController>();

    /// <summary>Replaces the active keys in one swap.</summary>
    public void Activate(IReadOnlyDictionary<string, string> values) =>
        _active = new Dictionary<string, string>(values, StringComparer.Ordinal);

    public void Set(string key, string value)
    {
        var copy = new Dictionary<string, string>(_active, StringComparer.Ordinal) { [key] = value };
        _active = copy;
    }

    public bool HasKey(string key) => _active.ContainsKey(key);

    public bool GetBoolConfig(string key, bool defaultValue) =>
        _active.TryGetValue(key, out var v) && bool.TryParse(v, out var b) ? b : defaultValue;

    public int GetIntConfig(string key, int defaultValue) =>
        _active.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public float GetFloatConfig(string key, float defaultValue) =>
        _active.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public string GetStringConfig(string key, string defaultValue) =>
        _active.TryGetValue(key, out var v) ? v : defaultValue;
}
