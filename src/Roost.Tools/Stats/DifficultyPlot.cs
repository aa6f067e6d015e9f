/*
 * Draws the shortest solution length of each level against its number and saves the chart as a
 * PNG. Save adds three layers to one plot, in order: level points, moving average, then mechanic
 * markers. It then fixes the axes and writes the file. The layers all read the same list, which
 * must be in ascending level order.
 */
using ScottPlot;

namespace Roost.Tools.Stats;

/// <summary>
/// The difficulty curve as a chart: the shortest solution of every level, coloured by stand
/// size, its moving average, and a marker where each mechanic first appears.
/// </summary>
public static class DifficultyPlot
{
    public const int Window = 25;

    private static readonly Color[] SlotColors = [Color.FromHex("#56B4E9"), Color.FromHex("#E69F00"), Color.FromHex("#CC79A7")];
    private static readonly Color AverageColor = Color.FromHex("#1F3A5F");
    private static readonly Color IntroColor = Color.FromHex("#009E73");

    /// <summary>
    /// The list must hold at least one level, because the title and axis limits read its first and
    /// last entries and its maximum.
    /// </summary>
    public static void Save(string path, string setName, IReadOnlyList<LevelFacts> levels, int width = 1600, int height = 900)
    {
        var plot = new Plot();
        AddLevels(plot, levels);
        AddAverage(plot, levels);
        AddIntros(plot, levels);

        plot.Title($"Roost difficulty curve: {setName}, levels {levels[0].Number}-{levels[^1].Number}");
        plot.XLabel("Level");
        plot.YLabel("Shortest solution (moves)");
        plot.Axes.SetLimitsX(0, levels[^1].Number + 1);
        // Leaves 18% of headroom above the hardest level for the mechanic labels. AddIntros places
        // its labels with the same factor, so change both together.
        plot.Axes.SetLimitsY(0, levels.Max(l => l.Optimal) * 1.18 + 1);
        // the lower right stays empty: late levels are long, and the mechanic labels sit top left
        plot.ShowLegend(Alignment.LowerRight);

        // The folder is null when the path is a root, and then there is nothing to create.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        plot.SavePng(path, width, height);
    }

    private static void AddLevels(Plot plot, IReadOnlyList<LevelFacts> levels)
    {
        // One scatter series per stand size gives each size its own colour and legend entry.
        var sizes = levels.Select(l => l.Slots).Distinct().Order().ToList();
        for (var i = 0; i < sizes.Count; i++)
        {
            // Colours are picked modulo the palette, so a fourth size would reuse the first
            // colour.
            var group = levels.Where(l => l.Slots == sizes[i]).ToList();
            var points = plot.Add.ScatterPoints(
                group.Select(l => (double)l.Number).ToArray(),
                group.Select(l => (double)l.Optimal).ToArray(),
                SlotColors[i % SlotColors.Length].WithAlpha(0.55));
            points.MarkerSize = 4;
            points.LegendText = $"Level, {sizes[i]}-slot stands";
        }
    }

    private static void AddAverage(Plot plot, IReadOnlyList<LevelFacts> levels)
    {
        // The window counts neighbours in the list, not level numbers, so a gap in the numbering
        // does not narrow it.
        var average = MovingAverage.Of(levels.Select(l => (double)l.Optimal).ToArray(), Window);
        var line = plot.Add.ScatterLine(levels.Select(l => (double)l.Number).ToArray(), average, AverageColor);
        line.LineWidth = 3;
        line.LegendText = $"Moving average ({Window} levels)";
    }

    private static void AddIntros(Plot plot, IReadOnlyList<LevelFacts> levels)
    {
        // With a hardest level of 100 moves this is 118, which puts the first label at 114.46 and
        // the second at 107.97, each 5.5% of the height lower.
        var top = levels.Max(l => l.Optimal) * 1.18;
        // Taking the first match as the introduction relies on ascending level order. Mechanics
        // that no level uses are dropped.
        var intros = MechanicNames.Shown
            .Select(t => (Type: t, Level: levels.FirstOrDefault(l => l.Mechanics.Contains(t))))
            .Where(i => i.Level is not null)
            .OrderBy(i => i.Level!.Number)
            .ToList();
        for (var k = 0; k < intros.Count; k++)
        {
            var (type, level) = intros[k];
            var line = plot.Add.VerticalLine(level!.Number, 1.5f, IntroColor, LinePattern.Dashed);
            // Only the first line carries the legend text, so the legend explains the markers
            // once.
            line.LegendText = k == 0 ? "Mechanic introduced" : string.Empty;

            // staggered, so the early introductions do not print over each other
            var label = plot.Add.Text($"{MechanicNames.Of(type)} ({level.Number})", level.Number, top * (0.97 - 0.055 * k));
            label.LabelFontSize = 13;
            label.LabelFontColor = IntroColor.Darken(0.35);
            label.LabelBold = true;
            label.LabelAlignment = Alignment.MiddleLeft;
            label.LabelBackgroundColor = Colors.White.WithAlpha(0.8);
            label.OffsetX = 4;
        }
    }
}
