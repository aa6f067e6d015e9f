/*
 * Lays out difficulty bands as a Spectre.Console table, with fixed columns for size and moves
 * followed by one column per shown mechanic. Headers and cells both walk MechanicNames.Shown,
 * which keeps them aligned.
 */
using System.Globalization;
using Spectre.Console;

namespace Roost.Tools.Stats;

/// <summary>The difficulty curve as a table, one row per band of levels.</summary>
public static class DifficultyTable
{
    /// <summary>
    /// The title is escaped because Spectre.Console reads square brackets as markup, and a set name
    /// could contain them.
    /// </summary>
    public static Table Build(string title, IReadOnlyList<DifficultyBand> bands)
    {
        var table = new Table().Title(Markup.Escape(title)).Border(TableBorder.Rounded);
        table.AddColumn("Levels");
        table.AddColumn(new TableColumn("Kinds").RightAligned());
        table.AddColumn(new TableColumn("Slots").RightAligned());
        table.AddColumn(new TableColumn("Spare").RightAligned());
        table.AddColumn(new TableColumn("Moves avg").RightAligned());
        table.AddColumn(new TableColumn("Moves max").RightAligned());
        foreach (var type in MechanicNames.Shown)
        {
            table.AddColumn(new TableColumn(MechanicNames.Of(type)).RightAligned());
        }

        foreach (var band in bands)
        {
            var cells = new List<string>
            {
                $"{band.First}-{band.Last}",
                Span(band.Kinds),
                Span(band.Slots),
                Span(band.Spare),
                band.MeanMoves.ToString("0.0", CultureInfo.InvariantCulture),
                band.MaxMoves.ToString(CultureInfo.InvariantCulture),
            };
            // The lookup needs an entry for each shown mechanic. DifficultyBand.Split fills them
            // all, with 0 where no level uses one.
            cells.AddRange(MechanicNames.Shown.Select(t => band.LevelsWith[t].ToString(CultureInfo.InvariantCulture)));
            table.AddRow(cells.Select(Markup.Escape).ToArray());
        }

        return table;
    }

    /// <summary>
    /// Collapses a range of one value: 4 to 4 prints "4", while 4 to 6 prints "4-6".
    /// </summary>
    private static string Span((int Min, int Max) span) =>
        span.Min == span.Max ? span.Min.ToString(CultureInfo.InvariantCulture) : $"{span.Min}-{span.Max}";
}
