using System.Text.Json;

namespace Roost.KillTest;

/// <summary>
/// The settings file as the game left it, read strictly: the game writes plain JSON with
/// three typed tables, so anything else is a damaged file.
/// </summary>
public sealed class SettingsSnapshot
{
    private SettingsSnapshot(Dictionary<string, JsonElement> values, byte[] bytes)
    {
        Values = values;
        Bytes = bytes;
    }

    /// <summary>Every key with its value, whatever table it is in.</summary>
    public IReadOnlyDictionary<string, JsonElement> Values { get; }

    public byte[] Bytes { get; }

    public int Int(string key, int absent) => Values.TryGetValue(key, out var v) ? v.GetInt32() : absent;

    public string? Text(string key) => Values.TryGetValue(key, out var v) ? v.GetString() : null;

    /// <summary>The file's values, or null with <paramref name="problem"/> when it does not read.</summary>
    public static SettingsSnapshot? Read(string path, out string problem)
    {
        var bytes = File.ReadAllBytes(path);
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        try
        {
            using var json = JsonDocument.Parse(bytes);
            var root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "the file is not a JSON object";
                return null;
            }

            foreach (var table in new[] { "ints", "floats", "strings" })
            {
                if (!root.TryGetProperty(table, out var entries) || entries.ValueKind != JsonValueKind.Object)
                {
                    problem = $"\"{table}\" is missing or not an object";
                    return null;
                }

                foreach (var entry in entries.EnumerateObject())
                {
                    if (!Fits(table, entry.Value) || !values.TryAdd(entry.Name, entry.Value.Clone()))
                    {
                        problem = $"\"{table}\".\"{entry.Name}\" is {entry.Value.GetRawText()}, or its key is in two tables";
                        return null;
                    }
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            problem = $"the file does not parse ({e.Message})";
            return null;
        }

        problem = "";
        return new SettingsSnapshot(values, bytes);
    }

    private static bool Fits(string table, JsonElement value) => table switch
    {
        "ints" => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _),
        "floats" => value.ValueKind == JsonValueKind.Number || value.GetRawText() is "\"NaN\"" or "\"Infinity\"" or "\"-Infinity\"",
        _ => value.ValueKind == JsonValueKind.String,
    };
}
