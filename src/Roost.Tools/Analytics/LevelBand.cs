using System.Globalization;
using Roost.Game.Monetisation.Analytics;

namespace Roost.Tools.Analytics;

/// <summary>One band of levels in the funnel: how often its levels were started and won.</summary>
public sealed record LevelBand(int First, int Last, int Starts, int Completions)
{
    public string Label => $"{First}-{Last}";

    /// <summary>The share of starts that did not end in a win (left, lost or replayed), 0 to 1.</summary>
    public double DropOff => Starts == 0 ? 0 : Math.Max(0, 1.0 - (double)Completions / Starts);

    /// <summary>
    /// Bands of <paramref name="size"/> levels from the first to the last level seen. A completion
    /// names the level reached, one past the level won; at the cap the two are the same and the
    /// win is counted on the level before.
    /// </summary>
    public static IReadOnlyList<LevelBand> Split(AnalyticsLog log, int size)
    {
        var starts = Levels(log, "level_start", 0);
        var wins = Levels(log, "level_complete", -1);
        if (starts.Count == 0 && wins.Count == 0)
        {
            return [];
        }

        int highest = starts.Concat(wins).Max();
        var bands = new List<LevelBand>();
        for (int first = 1; first <= highest; first += size)
        {
            int last = first + size - 1;
            int s = starts.Count(l => l >= first && l <= last);
            int c = wins.Count(l => l >= first && l <= last);
            if (s > 0 || c > 0)
            {
                bands.Add(new LevelBand(first, last, s, c));
            }
        }

        return bands;
    }

    private static List<int> Levels(AnalyticsLog log, string name, int shift) =>
        log.Events
            .Where(e => e.Service == AnalyticsServices.Firebase && e.Name == name)
            .Select(e => int.TryParse(e.Param("level"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int l) ? l + shift : 0)
            .Where(l => l >= 1)
            .ToList();
}
