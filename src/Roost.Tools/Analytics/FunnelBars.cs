using System.Globalization;
using System.Text;

namespace Roost.Tools.Analytics;

/// <summary>The level funnel as horizontal bars of block characters, two to a band: started and won.</summary>
public static class FunnelBars
{
    public const int DefaultWidth = 40;
    public const char Block = '█';

    public static IReadOnlyList<string> Lines(IReadOnlyList<LevelBand> bands, int width = DefaultWidth)
    {
        int most = bands.Count == 0 ? 0 : bands.Max(b => Math.Max(b.Starts, b.Completions));
        int labelWidth = bands.Count == 0 ? 0 : bands.Max(b => b.Label.Length);
        var lines = new List<string>(bands.Count * 2);
        foreach (var b in bands)
        {
            lines.Add(Line(b.Label.PadRight(labelWidth), "started", b.Starts, most, width));
            lines.Add(Line(new string(' ', labelWidth), "won    ", b.Completions, most, width));
        }

        return lines;
    }

    /// <summary>Blocks for a value: in proportion to the largest, and at least one for anything above nothing.</summary>
    public static int Length(int value, int most, int width) =>
        value <= 0 || most <= 0 ? 0 : Math.Max(1, (int)Math.Round((double)value * width / most, MidpointRounding.AwayFromZero));

    private static string Line(string label, string kind, int value, int most, int width)
    {
        int length = Length(value, most, width);
        return new StringBuilder()
            .Append(label).Append("  ").Append(kind).Append(' ')
            .Append(Block, length).Append(' ', width - length)
            .Append(' ').Append(value.ToString(CultureInfo.InvariantCulture))
            .ToString();
    }
}
