/*
 * Runs dotnet child processes one at a time and compares the performance figures each one writes
 * with figures worked out from its per-frame trace. Run calls MeasureRound once a round, prints
 * that round's rows and, with several rounds, groups all rows by name for medians. MeasureRound
 * measures the bare window first, then each level idle and in flight for each build, with
 * FlightScript asking a headless game where the birds are to write the taps. A child that fails
 * leaves a row without figures, so the remaining runs still go on; the row prints as failed, stays
 * out of the medians and makes the exit code 1.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Roost.Bench;

/// <summary>
/// Real-window figures side by side in one run: the bare window, then the game on levels 1 and
/// 1990, idle and with birds in flight, each in its own process so peak memory is its own.
/// Needs a display (xvfb-run -a -s "-screen 0 1024x1024x24"). Each run also leaves a per-frame trace.
/// </summary>
public static class WindowComparison
{
    /// <summary>
    /// These serve both as column headings and as the property names read from each perf file, so
    /// they must match its JSON exactly; GetProperty throws on a missing name.
    /// </summary>
    private static readonly string[] Fields = ["frames", "frameMsMean", "frameMsP99", "drawCallsPerFrame", "allocBytesPerFrame", "peakRssMb"];

    // Game seconds the board takes to arrive and settle before the script's first tap.
    private const double SettleSeconds = 6.0;

    /// <param name="rounds">Times the whole set is measured, one after the other, so a noisy machine shows its spread.</param>
    /// <param name="beforeDir">A folder with another build's Roost.dll, measured beside this one in each round.</param>
    public static int Run(double seconds, int rounds = 1, string? beforeDir = null)
    {
        var dir = Path.Combine(Path.GetTempPath(), "roost-window-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var bench = Path.Combine(AppContext.BaseDirectory, "Roost.Bench.dll");
        // The tag becomes part of the row name, which keeps the two builds in separate median
        // groups.
        var games = new List<(string Tag, string Dll)> { ("", Path.Combine(AppContext.BaseDirectory, "Roost.dll")) };
        if (beforeDir != null)
        {
            // Going first, this build also supplies the stand dump behind the flight script. The
            // path is made absolute here because children start in the bench's own folder, where a
            // relative one would point elsewhere.
            games.Insert(0, ("before ", Path.Combine(Path.GetFullPath(beforeDir), "Roost.dll")));
        }

        var all = new List<Row>();
        for (int round = 1; round <= rounds; round++)
        {
            // Run names repeat in every round, so each round gets its own folder; otherwise a file
            // left by an earlier round could pass for the result of a failed run.
            var rows = MeasureRound(Path.Combine(dir, "r" + round), bench, games, seconds);
            Console.WriteLine($"round {round} of {rounds}");
            Print(rows);
            all.AddRange(rows);
        }

        if (rounds > 1)
        {
            Console.WriteLine($"medians of {rounds} rounds (settled: the frames after the board's arrival)");
            Console.WriteLine($"{"run",-29}{"frameMsMean",14}{"frameMsP99",14}{"settledMean",14}{"settledP99",14}");
            foreach (var group in all.GroupBy(r => r.Name))
            {
                // Failed rows are dropped before the selector runs, which is why the selectors
                // below may read Figures without a null check. An even count takes the upper
                // middle value: of 4 sorted values, index 2, the third smallest. NaN means that
                // every round failed.
                double Median(Func<Row, double> of)
                {
                    var v = group.Where(r => r.Figures != null).Select(of).Order().ToList();
                    return v.Count == 0 ? double.NaN : v[v.Count / 2];
                }

                Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"{group.Key,-29}{Median(r => r.Figures!.Value.GetProperty("frameMsMean").GetDouble()),14:F2}{Median(r => r.Figures!.Value.GetProperty("frameMsP99").GetDouble()),14:F2}{Median(r => r.Settled.MeanMs),14:F2}{Median(r => r.Settled.P99Ms),14:F2}"));
            }
        }

        Console.WriteLine("traces in " + dir);
        // A flight skipped for want of empty stands adds no row, so it does not count as a
        // failure.
        return all.All(r => r.Figures != null) ? 0 : 1;
    }

    private static List<Row> MeasureRound(string dir, string bench, List<(string Tag, string Dll)> games, double seconds)
    {
        Directory.CreateDirectory(dir);
        var rows = new List<Row>();
        var barePerf = Path.Combine(dir, "bare.json");
        var bare = Measure(barePerf, bench, "bare", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), barePerf);
        // No board arrives in the bare window, so no settling time is cut; Read still leaves out
        // the warm-up frames.
        rows.Add(new Row("bare window", bare, SlowFrames.Read(Perf.FramePerf.TracePath(barePerf), 0)));
        var scripts = new Dictionary<(int, bool), List<string>?>();
        foreach (int level in new[] { 1, 1990 })
        {
            foreach (bool flight in new[] { false, true })
            {
                foreach (var (tag, game) in games)
                {
                    // Both builds play the same script for a level and mode, so their figures
                    // compare like with like. A null script is kept too, so the message appears
                    // once a round and the second build is skipped without another dump.
                    if (!scripts.TryGetValue((level, flight), out var lines))
                    {
                        lines = flight ? FlightScript(game, dir, level, seconds) : [$"wait {SettleSeconds}", $"wait {seconds}"];
                        scripts[(level, flight)] = lines;
                        if (lines == null)
                        {
                            Console.Error.WriteLine($"level {level} has no two empty stands to fly between: no window flight figures");
                        }
                    }

                    if (lines == null)
                    {
                        continue;
                    }

                    // Gives names such as before-l1990-True, unique within the round, so scripts,
                    // perf files and data folders do not mix.
                    var name = $"{tag}l{level}-{flight}".Replace(' ', '-');
                    var script = Path.Combine(dir, name + ".txt");
                    File.WriteAllLines(script, lines);
                    var perf = Path.Combine(dir, name + ".json");
                    var figures = Measure(perf, game,
                        "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--script", script, "--perf", perf, "--data-dir", Path.Combine(dir, "data-" + name));
                    rows.Add(new Row($"{tag}level {level} {(flight ? "in flight" : "idle")}", figures, SlowFrames.Read(Perf.FramePerf.TracePath(perf), SettleSeconds)));
                }
            }
        }

        return rows;
    }

    private static void Print(List<Row> rows)
    {
        Console.WriteLine($"{"run",-29}" + string.Concat(Fields.Select(f => $"{f,19}")) + $"{"settledMean",14}{"settledP99",14}");
        foreach (var row in rows)
        {
            Console.WriteLine($"{row.Name,-29}" + string.Concat(Fields.Select(f => $"{(row.Figures is { } j ? j.GetProperty(f).ToString() : "failed"),19}"))
                + string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{row.Settled.MeanMs,14:F2}{row.Settled.P99Ms,14:F2}"));
        }

        foreach (var row in rows)
        {
            Console.WriteLine($"{row.Name,-29}" + row.Settled.Describe());
        }
    }

    private sealed record Row(string Name, JsonElement? Figures, SlowFrames Settled);

    // A group of birds hops between two empty stands (an empty stand always takes a group), after the board has settled.
    private static List<string>? FlightScript(string game, string dir, int level, double seconds)
    {
        var dump = Start(game, "--headless", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--dump", "--data-dir", Path.Combine(dir, "dump" + level));
        var stands = JsonDocument.Parse(dump.StandardOutput.ReadToEnd()).RootElement.GetProperty("stands").EnumerateArray()
            .Select(s => s.GetProperty("birds").GetArrayLength()).ToList();
        dump.WaitForExit();
        int full = stands.FindIndex(n => n > 0);
        // Positions in the dump double as the stand numbers the script taps. Bird counts 4, 4, 0,
        // 0 give full = 0 and empty = 2, 3.
        var empty = Enumerable.Range(0, stands.Count).Where(i => stands[i] == 0).ToList();
        if (full < 0 || empty.Count < 2)
        {
            return null;
        }

        // A stand must be picked before it is sent; the board needs a few seconds to settle.
        var lines = new List<string> { "wait 6", $"tap {full}", "wait 0.2", $"tap {empty[0]}" };
        const double hop = 1.3;
        // One pass lasts 1.5 s, the hop plus the 0.2 s pause written below, so the two pauses must
        // change together. For 10 seconds, i runs from 0 to 6: 7 passes, 10.5 s.
        for (int i = 0; i * (hop + 0.2) < seconds; i++)
        {
            lines.Add($"wait {hop}");
            // Each pass picks the stand the last one sent the group to: with empty stands 2 and 3,
            // it taps 2 then 3, next 3 then 2.
            lines.Add($"tap {empty[i % 2]}");
            lines.Add("wait 0.2");
            lines.Add($"tap {empty[(i + 1) % 2]}");
        }

        return lines;
    }

    private static JsonElement? Measure(string perfFile, string dll, params string[] args)
    {
        using var process = Start(dll, args);
        process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0 || !File.Exists(perfFile))
        {
            Console.Error.WriteLine($"{Path.GetFileName(dll)} {string.Join(' ', args)}: exit {process.ExitCode} {errors}");
            return null;
        }

        // Clone detaches the element from its JsonDocument, so rows can hold it until the medians
        // are printed.
        return JsonDocument.Parse(File.ReadAllText(perfFile)).RootElement.Clone();
    }

    private static Process Start(string dll, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        return Process.Start(info)!;
    }
}
