/*
 * Generates the chosen level sets from one seed and writes them under the output folder. Run first
 * probes each set's folder, then takes the sets in turn: it makes all levels of the range in
 * memory, writes them, and prints a summary. A set's files are therefore touched only after its
 * whole range has been generated.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Roost.Puzzle;
using Roost.Tools.Generation;
using Roost.Tools.Levels;

namespace Roost.Tools.Cli;

/// <summary>`generate`: makes both level sets (or one, or a range) and writes them as level files.</summary>
public static class GenerateCommand
{
    /// <summary>
    /// Runs without --seed share this seed, so changing it changes what a plain `generate`
    /// produces.
    /// </summary>
    public const ulong DefaultSeed = 20_251_223;

    public static Command Create()
    {
        var seed = new Option<ulong>("--seed") { Description = "Seed of the whole run.", DefaultValueFactory = _ => DefaultSeed };
        var output = new Option<string>("--out") { Description = "Content folder to write into.", DefaultValueFactory = _ => "content" };
        var set = new Option<string?>("--set") { Description = "Only this set (LevelsTest or Levels); default both." };
        var range = ToolOptions.Range();
        var command = new Command("generate", "Generate the level sets, deterministically from the seed.") { seed, output, set, range };
        // No --set means both sets, while a name that LevelSet.Find doesn't know is a usage error.
        command.SetAction(parsed => Run(
            parsed.GetValue(seed),
            parsed.GetValue(output)!,
            parsed.GetValue(set) is { } name ? [LevelSet.Find(name) ?? throw new UsageException($"--set must be LevelsTest or Levels (got \"{name}\").")] : LevelSet.All,
            parsed.GetValue(range)));
        return command;
    }

    private static int Run(ulong seed, string output, IReadOnlyList<LevelSet> sets, string? rangeText)
    {
        // a folder that cannot be written is found before the long work, not after it
        foreach (var set in sets)
        {
            ToolOutput.Probe("--out", output, FolderOf(new LevelFiles(output, set)));
        }

        foreach (var set in sets)
        {
            // The range is held against each set's own count, so with both sets chosen it has to
            // fit both.
            var range = rangeText is null ? new LevelRange(1, set.Count) : LevelRange.Parse(rangeText).Within(set.Count, set.Name);
            var clock = Stopwatch.StartNew();
            IReadOnlyList<GeneratedLevel> levels = [];
            // The result leaves the progress callback through the captured variable, which needs a
            // value beforehand to compile.
            ToolConsoles.WithProgress($"{set.Name} {range}", range.Count, step =>
                levels = new SetGenerator(seed, set, new SolverOptions()).Generate(range.First, range.Last, step));

            var files = new LevelFiles(output, set);
            ToolOutput.Write("--out", output, () =>
            {
                foreach (var level in levels)
                {
                    files.Write(level.Number, LevelConverter.ToLevel(level.Setup));
                }

                // Only a full run clears files past the set's end; a run with --range leaves
                // levels outside the range alone.
                if (rangeText is null)
                {
                    files.RemoveAbove(set.Count);
                }
            });

            // Min, Max and Average throw on an empty list, so this relies on at least one
            // generated level.
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{set.Name}: {levels.Count} levels ({range}) in {clock.Elapsed.TotalSeconds:0.0} s, shortest solutions {levels.Min(l => l.Optimal)}-{levels.Max(l => l.Optimal)} moves (mean {levels.Average(l => l.Optimal):0.0}), written to {FolderOf(files)}"));
        }

        return 0;
    }

    /// <summary>
    /// Level 1 serves only to get a path whose folder can be taken; it needn't be in the range.
    /// </summary>
    private static string FolderOf(LevelFiles files) => Path.GetDirectoryName(files.PathOf(1))!;
}
