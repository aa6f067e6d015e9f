using System.Text.Json;

namespace Roost.Game.Monetisation.Remote;

/// <summary>
/// Reads a remote-configuration document: one JSON object whose values become texts, as the
/// typed reads expect them (numbers as written, true/false, nested JSON as its own text).
/// </summary>
public static class RemoteDocument
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 32, CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The values of the document; throws <see cref="RemoteFetchException"/> saying what is wrong with it.</summary>
    public static Dictionary<string, string> Parse(ReadOnlyMemory<byte> utf8)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(utf8, Options);
        }
        catch (JsonException ex)
        {
            throw new RemoteFetchException($"is not JSON ({ex.Message})", ex);
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new RemoteFetchException($"is a JSON {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object of values");
            }

            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (Text(property.Value) is { } text)
                {
                    values[property.Name] = text;
                }
            }

            return values;
        }
    }

    private static string? Text(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        // A null says nothing; the reader's default stays.
        JsonValueKind.Null => null,
        _ => value.GetRawText(),
    };
}
