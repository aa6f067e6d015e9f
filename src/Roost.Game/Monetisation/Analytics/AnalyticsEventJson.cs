using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Roost.Game.Monetisation.Analytics;

/// <summary>
/// The analytics file format, written by the game and read by the tools: one JSON object a line with
/// "time" (UTC, ISO 8601), "service", "event" and "params" (an object of texts and numbers).
/// </summary>
public static class AnalyticsEventJson
{
    /// <summary>The event as one line of UTF-8, newline included.</summary>
    public static byte[] ToLine(AnalyticsEvent e)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", e.Time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("service", e.Service);
            json.WriteString("event", e.Name);
            json.WriteStartObject("params");
            foreach (var p in e.Params)
            {
                if (p.Number is { } number && double.IsFinite(number))
                {
                    json.WriteNumber(p.Name, number);
                }
                else
                {
                    json.WriteString(p.Name, p.Text);
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads one line back; null for a line that is not a whole event (torn, edited, foreign).</summary>
    public static AnalyticsEvent? TryRead(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || Text(root, "service") is not { } service
                || Text(root, "event") is not { } name
                || Text(root, "time") is not { } timeText
                || !DateTime.TryParse(timeText, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time))
            {
                return null;
            }

            var parameters = new List<AnalyticsParameter>();
            if (root.TryGetProperty("params", out var ps))
            {
                if (ps.ValueKind != JsonValueKind.Object)
                {
                    return null;
                }

                foreach (var p in ps.EnumerateObject())
                {
                    parameters.Add(p.Value.ValueKind switch
                    {
                        JsonValueKind.Number => AnalyticsParameter.Of(p.Name, p.Value.GetDouble()),
                        JsonValueKind.String => new AnalyticsParameter(p.Name, p.Value.GetString()!),
                        _ => new AnalyticsParameter(p.Name, p.Value.GetRawText()),
                    });
                }
            }

            return new AnalyticsEvent(time, service, name, parameters);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
