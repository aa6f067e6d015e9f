using System.Globalization;
using System.Text.Json;

namespace Roost.Engine.Storage;

/// <summary>
/// Reads the settings file key by key, so one damaged value costs that value and nothing
/// else. Only text that is not JSON, or JSON that is not an object, loses the whole file.
/// </summary>
internal static class SettingsFileReader
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// The values that read, with one sentence in <paramref name="dropped"/> for each that did
    /// not; or null, with <paramref name="unusable"/> saying why, when nothing can be read.
    /// </summary>
    public static SettingsDocument? Read(ReadOnlyMemory<byte> bytes, List<string> dropped, out string unusable)
    {
        // Editors on some systems put a byte-order mark in front; it is not part of the JSON.
        var bom = "\uFEFF"u8;
        if (bytes.Span.StartsWith(bom))
        {
            bytes = bytes[bom.Length..];
        }

        JsonDocument json;
        try
        {
            json = JsonDocument.Parse(bytes, Options);
        }
        catch (JsonException e)
        {
            unusable = $"it is not a valid settings file ({e.Message})";
            return null;
        }

        using (json)
        {
            if (json.RootElement.ValueKind != JsonValueKind.Object)
            {
                unusable = "the file holds no settings object";
                return null;
            }

            unusable = "";
            var root = json.RootElement;
            return new SettingsDocument
            {
                Ints = ReadTable<int>(root, "ints", ReadInt, "a whole number", dropped),
                Floats = ReadTable<float>(root, "floats", ReadFloat, "a number", dropped),
                Strings = ReadTable<string?>(root, "strings", ReadString, "a text", dropped),
            };
        }
    }

    private delegate bool ValueReader<T>(JsonElement element, out T value);

    private static Dictionary<string, T>? ReadTable<T>(JsonElement root, string name, ValueReader<T> read, string wanted, List<string> dropped)
    {
        if (!root.TryGetProperty(name, out var table) || table.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (table.ValueKind != JsonValueKind.Object)
        {
            dropped.Add($"\"{name}\" is {Describe(table)}, not a table of keys, so all of it is left out");
            return null;
        }

        var values = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var property in table.EnumerateObject())
        {
            try
            {
                if (read(property.Value, out var value))
                {
                    values[property.Name] = value;
                }
                else
                {
                    dropped.Add($"\"{name}\".\"{property.Name}\" is {Describe(property.Value)}, not {wanted}, so it reads as its default");
                }
            }
            catch (InvalidOperationException)
            {
                // The parser checks structure, not the bytes inside names and texts.
                dropped.Add($"an entry of \"{name}\" is not valid UTF-8 text, so it is left out");
            }
        }

        return values;
    }

    private static bool ReadInt(JsonElement element, out int value)
    {
        value = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    private static bool ReadFloat(JsonElement element, out float value)
    {
        value = 0;
        return element.ValueKind switch
        {
            JsonValueKind.Number => element.TryGetSingle(out value),
            // The writer spells NaN and the infinities as text.
            JsonValueKind.String => element.GetString() is "NaN" or "Infinity" or "-Infinity"
                && float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value),
            _ => false,
        };
    }

    private static bool ReadString(JsonElement element, out string? value)
    {
        value = element.ValueKind == JsonValueKind.String ? element.GetString() : null;
        return value is not null;
    }

    // One short line whatever the value: objects and arrays are named, not quoted over many lines.
    private static string Describe(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                return "a table";
            case JsonValueKind.Array:
                return "a list";
        }

        var text = element.GetRawText().ReplaceLineEndings(" ");
        return text.Length <= 40 ? text : text[..37] + "...";
    }
}
