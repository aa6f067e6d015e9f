/*
 * Lays out figures that were counted elsewhere as Spectre.Console tables. Each public method takes
 * an empty table from New, adds a row per record in the order given and returns it unprinted.
 */
using System.Globalization;
using Spectre.Console;

namespace Roost.Tools.Analytics;

/// <summary>The analytics summary as tables: the level funnel, the ads and the tutorial.</summary>
public static class AnalyticsTables
{
    public static Table Funnel(IReadOnlyList<LevelBand> bands, int size)
    {
        var table = New($"Level funnel (bands of {N(size)})", "Levels", "Starts", "Completions", "Drop-off");
        foreach (var b in bands)
        {
            // The percent format multiplies by 100 itself, so a share of 0.25 shows as 25%.
            table.AddRow(b.Label, N(b.Starts), N(b.Completions), b.DropOff.ToString("0%", CultureInfo.InvariantCulture));
        }

        return table;
    }

    public static Table Ads(IReadOnlyList<AdLine> rewarded, AdLine interstitial)
    {
        var table = New("Advertisements", "Ad", "Requests", "Shows", "Completions", "Fails", "Clicks");
        foreach (var l in rewarded)
        {
            // Placement names come from the log, and AddRow reads strings as markup, so a square
            // bracket in a name must be escaped.
            table.AddRow(Markup.Escape("rewarded: " + l.Name), N(l.Requests), N(l.Shows), N(l.Completions), N(l.Fails), N(l.Clicks));
        }

        var i = interstitial;
        // The dash marks a figure that does not exist for interstitials, where 0 would read as
        // none completed.
        table.AddRow(i.Name, N(i.Requests), N(i.Shows), "-", N(i.Fails), N(i.Clicks));
        return table;
    }

    public static Table Tutorial(IReadOnlyList<TutorialStep> steps)
    {
        var table = New("Tutorial", "Level", "Started", "Finished");
        foreach (var s in steps)
        {
            table.AddRow(N(s.Level), N(s.Starts), N(s.Ends));
        }

        return table;
    }

    /// <summary>
    /// Escapes the title but passes the headings on as markup. Counts are right-aligned so that
    /// their digits line up, and the order of the headings must match the cells of each AddRow
    /// call.
    /// </summary>
    private static Table New(string title, string first, params string[] counts)
    {
        var table = new Table().Title(Markup.Escape(title)).Border(TableBorder.Rounded);
        table.AddColumn(first);
        foreach (var c in counts)
        {
            table.AddColumn(new TableColumn(c).RightAligned());
        }

        return table;
    }

    /// <summary>
    /// The invariant culture keeps the output the same on every machine.
    /// </summary>
    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
