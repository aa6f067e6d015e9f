/*
 * Feeds batches of mutated level files to the check command and judges its output line by line.
 * Each batch fills a new content folder, runs the command over the whole range, then reads stdout
 * as findings and stderr as refusals followed by one summary line. Faults are collected across
 * batches and asserted at the end, so one run can show several.
 */
using System.Diagnostics;
using Roost.Fuzzing;
using Roost.Tools.Levels;
using Roost.Tools.Tests.Cli;
using Xunit.Abstractions;

namespace Roost.Tools.Tests.Fuzz;

/// <summary>
/// Mutated level files through `check`: it never stops on one, and every line it writes names
/// the file it is about and says what is wrong in plain words.
/// </summary>
[Collection(ConsoleCollection.Name)]
public sealed class CheckFuzzTests(ITestOutputHelper output)
{
    private const int Batches = 25;
    private const int PerBatch = 100;

    private static readonly IReadOnlyList<string> Seeds =
        [.. FuzzSeeds.Levels.Select(n => File.ReadAllText(RepositoryContent.Files(LevelSet.Test).PathOf(n)))];

    [Fact]
    public void Check_reports_every_mutated_level_by_its_file_in_clear_lines()
    {
        var clock = Stopwatch.StartNew();
        var faults = new List<string>();
        int findings = 0, refusals = 0;
        for (int batch = 0; batch < Batches; batch++)
        {
            var content = ToolContent.With();
            var files = new LevelFiles(content, LevelSet.Test);
            // With() was given no levels and so wrote no file; File.WriteAllText needs this folder
            // to exist.
            Directory.CreateDirectory(Path.GetDirectoryName(files.PathOf(1))!);
            for (int level = 1; level <= PerBatch; level++)
            {
                // Runs on across batches, so no two files share a number: batch 2, level 5 gives
                // 205. Odd numbers such as 205 go to Mutate, even ones to MutateNumbers.
                int n = batch * PerBatch + level;
                var seed = Seeds[n % Seeds.Count];
                File.WriteAllText(files.PathOf(level), n % 2 == 0 ? TextMutator.MutateNumbers(seed, n) : TextMutator.Mutate(seed, n));
            }

            var run = ToolRun.Of("check", "--content", content, "--range", $"1-{PerBatch}");

            // Both 0 and 1 count as a normal end. With any other code the batch is recorded as a
            // fault and its lines are not judged.
            if (run.ExitCode is not (0 or 1))
            {
                faults.Add($"batch {batch}: exit code {run.ExitCode}: {run.Stderr}");
                continue;
            }

            var named = Enumerable.Range(1, PerBatch).Select(files.PathOf).ToList();
            foreach (var line in run.StdoutLines)
            {
                findings++;
                if (!named.Any(p => line.Contains($" ({p}: ", StringComparison.Ordinal)) || ClearMessage.Fault(line) is not null)
                {
                    faults.Add($"batch {batch}: finding without its file or reason: {line}");
                }
            }

            // The last line is the summary, checked after the loop, so it is not a refusal.
            foreach (var line in run.StderrLines.SkipLast(1))
            {
                refusals++;
                // The path found here is cut off in the next branch together with its
                // two-character ": ", so only the reason is judged for clarity.
                if (named.FirstOrDefault(p => line.StartsWith(p + ": ", StringComparison.Ordinal)) is not { } path)
                {
                    faults.Add($"batch {batch}: refusal that names no level file: {line}");
                }
                else if (ClearMessage.Fault(line[(path.Length + 2)..]) is { } fault)
                {
                    faults.Add($"batch {batch}: {fault}");
                }
            }

            Assert.StartsWith($"check LevelsTest 1-{PerBatch}: ", run.StderrLines[^1]);
        }

        output.WriteLine($"{Batches * PerBatch} mutated levels checked, {findings} findings, {refusals} refusals, in {clock.Elapsed.TotalSeconds:0.00} s");
        // Twelve faults at most are printed, to keep a broad failure readable.
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(12)));
    }
}
