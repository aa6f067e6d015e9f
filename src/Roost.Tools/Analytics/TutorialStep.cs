/*
 * Counts how often each tutorial level was begun and finished. The level number is the tail of the
 * Firebase event's name; Tally counts by it once per prefix, and Of joins the two tallies.
 */
using System.Globalization;
using Roost.Game.Monetisation.Analytics;

namespace Roost.Tools.Analytics;

/// <summary>One tutorial level: how often it was begun and finished.</summary>
public sealed record TutorialStep(int Level, int Starts, int Ends)
{
    private const string StartPrefix = "tutorial_start_";
    private const string EndPrefix = "tutorial_end_";

    public static IReadOnlyList<TutorialStep> Of(AnalyticsLog log)
    {
        var starts = Tally(log, StartPrefix);
        var ends = Tally(log, EndPrefix);
        // A level found in one tally alone still gets a step, with 0 on the other side; steps run
        // from the lowest level up.
        return starts.Keys.Union(ends.Keys).Order()
            .Select(l => new TutorialStep(l, starts.GetValueOrDefault(l), ends.GetValueOrDefault(l)))
            .ToList();
    }

    /// <summary>
    /// NumberStyles.None takes digits only: tutorial_start_3 counts for level 3, while a sign, a
    /// space or an empty tail becomes -1 and is dropped.
    /// </summary>
    private static Dictionary<int, int> Tally(AnalyticsLog log, string prefix) =>
        log.Events
            .Where(e => e.Service == AnalyticsServices.Firebase && e.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(e => int.TryParse(e.Name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int l) ? l : -1)
            .Where(l => l >= 0)
            .GroupBy(l => l)
            .ToDictionary(g => g.Key, g => g.Count());
}
