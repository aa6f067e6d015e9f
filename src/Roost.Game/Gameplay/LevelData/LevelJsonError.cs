using System.Text.Json;
using System.Text.RegularExpressions;

namespace Roost.Game.Gameplay;

/// <summary>
/// A JSON reader's complaint about a level file, said for the level's author: where it is, in
/// lines and columns counted from 1, and what was wanted there in words, not the reader's own
/// type names or a copy of half the file.
/// </summary>
public static partial class LevelJsonError
{
    private const int LongestQuote = 40;

    public static string Describe(JsonException e)
    {
        var where = e.LineNumber is { } line
            ? $" at line {line + 1}, column {(e.BytePositionInLine ?? 0) + 1}"
            : string.Empty;
        var path = string.IsNullOrEmpty(e.Path) ? string.Empty : $" ({e.Path})";
        return $"does not parse as a level{where}{path}: {What(e.Message)}";
    }

    private static string What(string message)
    {
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut >= 0)
        {
            message = message[..cut];
        }

        var converted = Converted().Match(message);
        if (converted.Success)
        {
            return $"the value is not {Wanted(converted.Groups["type"].Value)}";
        }

        // a quoted bit of the file can run over many lines: one line of it is enough
        message = Quote().Replace(message, m => m.Value.Length <= LongestQuote ? m.Value : m.Value[..LongestQuote] + "…'");
        return Spaces().Replace(message, " ").Trim();
    }

    private static string Wanted(string type) => type switch
    {
        "System.Int32" or "System.Int64" or "System.Int16" or "System.Byte" => "a whole number",
        "System.Single" or "System.Double" or "System.Decimal" => "a number",
        "System.Boolean" => "true or false",
        "System.String" => "text",
        _ when type.Contains("List`1", StringComparison.Ordinal) || type.EndsWith("[]", StringComparison.Ordinal) => "a list",
        _ when type.StartsWith("Roost.", StringComparison.Ordinal) => "an object of " + Leaf(type),
        _ => "of the kind wanted here",
    };

    private static string Leaf(string type) => type[(type.LastIndexOf('.') + 1)..];

    [GeneratedRegex(@"^The JSON value could not be converted to (?<type>\S+?)\.?$")]
    private static partial Regex Converted();

    [GeneratedRegex(@"'[^']*'", RegexOptions.Singleline)]
    private static partial Regex Quote();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
