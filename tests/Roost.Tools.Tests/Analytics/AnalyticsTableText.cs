namespace Roost.Tools.Tests.Analytics;

/// <summary>Reads the cells of a printed table row back, by its first cell.</summary>
internal static class AnalyticsTableText
{
    public static string[] Row(string[] lines, string first)
    {
        var row = lines.FirstOrDefault(l => l.StartsWith("│ " + first + " ", StringComparison.Ordinal))
            ?? throw new Xunit.Sdk.XunitException($"no row '{first}' in:\n{string.Join('\n', lines)}");
        return row.Split('│', StringSplitOptions.RemoveEmptyEntries).Select(c => c.Trim()).Where(c => c.Length > 0).ToArray();
    }
}
