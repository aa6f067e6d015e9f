/*
 * Solves a range of levels and turns the solved ones into a table and a chart. Run works in a
 * fixed order: it tests the chart path, solves under a progress bar, reports unsolved levels on
 * standard error, then writes the table and the chart. The outcomes list filled during solving
 * feeds all the later steps.
 */
using System.CommandLine;
using Roost.Puzzle;
using Roost.Tools.Levels;
using Roost.Tools.Solving;
using Roost.Tools.Stats;

namespace Roost.Tools.Cli;

/// <summary>`stats`: the difficulty curve of a set, as a table of bands and as a chart.</summary>
public static class StatsCommand
{
    public static Command Create()
    {
        var set = ToolOptions.Set("LevelsTest");
        var range = ToolOptions.Range();
        var content = ToolOptions.Content();
        var png = new Option<string>("--png") { Description = "Chart to write.", DefaultValueFactory = _ => "docs/difficulty.png" };
        var band = new Option<int>("--band") { Description = "Levels per table row.", DefaultValueFactory = _ => 100 };
        var command = new Command("stats", "Difficulty curve: a table by band of levels and a PNG chart.") { set, range, png, band, content };
        command.SetAction(parsed =>
        {
            var levelSet = ToolOptions.ReadSet(parsed, set);
            var bandSize = parsed.GetValue(band);
            if (bandSize < 1)
            {
                throw new UsageException("--band must be 1 or more.");
            }

            return Run(
                new LevelFiles(ToolOptions.ReadFolder(parsed, content, mustExist: true), levelSet),
                ToolOptions.ReadRange(parsed, range, levelSet),
                parsed.GetValue(png)!,
                bandSize);
        });
        return command;
    }

    private static int Run(LevelFiles files, LevelRange range, string png, int bandSize)
    {
        // Creates the folder and a temporary file in it, so a path that cannot be written ends the
        // command before the solving starts rather than after it.
        ToolOutput.Probe("--png", png);
        var outcomes = new List<LevelOutcome>(range.Count);
        // The bar's maximum is range.Count, so step has to be called once per outcome for it to
        // fill.
        ToolConsoles.WithProgress($"solving {files.Set.Name} {range}", range.Count, step =>
        {
            foreach (var outcome in SetSolver.Solve(files, range.Numbers, new SolverOptions()))
            {
                outcomes.Add(outcome);
                step();
            }
        });

        var failed = outcomes.Where(o => !o.IsSolved).ToList();
        foreach (var o in failed)
        {
            Console.Error.WriteLine(SolveReport.Line(o));
        }

        // The filter has to come first: Level and Result are read here as not null, which is
        // relied on for solved outcomes only.
        var facts = outcomes.Where(o => o.IsSolved).Select(o => LevelFacts.Of(o.Number, o.Level!, o.Result!.MoveCount)).ToList();
        // Leaves before the table and chart, which would have nothing to show.
        if (facts.Count == 0)
        {
            Console.Error.WriteLine("stats: no level could be solved");
            return 1;
        }

        var title = $"Difficulty of {files.Set.Name} {range}";
        ToolConsoles.Out.Write(DifficultyTable.Build(title, DifficultyBand.Split(facts, bandSize)));
        // A write can still fail after the probe; it then becomes a UsageException, with the table
        // already printed.
        ToolOutput.Write("--png", png, () => DifficultyPlot.Save(png, files.Set.Name, facts));
        Console.WriteLine($"chart: {png}");
        // With 98 of 100 levels solved, the table and chart cover the 98 and the exit code is
        // still 1.
        return failed.Count == 0 ? 0 : 1;
    }
}
