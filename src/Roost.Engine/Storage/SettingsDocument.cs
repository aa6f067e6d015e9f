namespace Roost.Engine.Storage;

/// <summary>
/// The settings file as written on disk: one table per value type, so a key's type
/// survives a round trip without guessing from the JSON number.
/// </summary>
internal sealed class SettingsDocument
{
    public int Version { get; set; } = 1;

    public Dictionary<string, int>? Ints { get; set; }

    public Dictionary<string, float>? Floats { get; set; }

    public Dictionary<string, string?>? Strings { get; set; }
}
