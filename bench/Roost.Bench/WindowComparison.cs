using System.Diagnostics;
using System.Text.Json;

namespace Roost.Bench;

/// <summary>
/// Real-window figures side by side in one run: the bare window, then the game on levels 1 and
/// 1990, idle and with birds in flight, each in its own process so peak memory is its own.
/// Needs a display (xvfb-run -a -s "-screen 0 1024x1024x24").
/// </summary>
public static class WindowComparison
{
    private static readonly string[] Fields = ["frames", "frameMsMean", "frameMsP99", "drawCallsPerFrame", "allocBytesPerFrame", "peakRssMb"];

    public static int Run(double seconds)
    {
        var dir = Path.Combine(Path.GetTempPath(), "roost-window-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var bench = Path.Combine(AppContext.BaseDirectory, "Roost.Bench.dll");
        var game = Path.Combine(AppContext.BaseDirectory, "Roost.dll");
        var rows = new List<(string Name, JsonElement? Figures)>();
        var traces = new List<string>();
        var barePerf = Path.Combine(dir, "bare.json");
        traces.Add(barePerf);
        rows.Add(("bare window", Measure(barePerf, bench, "bare", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), barePerf)));
        foreach (int level in new[] { 1, 1990 })
        {
            foreach (bool flight in new[] { false, true })
            {
                var lines = flight ? FlightScript(game, dir, level, seconds) : ["wait 6", $"wait {seconds}"];
                if (lines == null)
                {
                    Console.Error.WriteLine($"level {level} has no two empty stands to fly between: no window flight figures");
                    continue;
                }

                var script = Path.Combine(dir, $"l{level}-{flight}.txt");
                File.WriteAllLines(script, lines);
                var perf = Path.Combine(dir, $"l{level}-{flight}.json");
                traces.Add(perf);
                rows.Add(($"level {level} {(flight ? "in flight" : "idle")}", Measure(perf, game,
                    "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--script", script, "--perf", perf, "--data-dir", Path.Combine(dir, $"data{level}{flight}"))));
            }
        }

        Console.WriteLine($"{"run",-22}" + string.Concat(Fields.Select(f => $"{f,20}")));
        foreach (var (name, figures) in rows)
        {
            Console.WriteLine($"{name,-22}" + string.Concat(Fields.Select(f => $"{(figures is { } j ? j.GetProperty(f).ToString() : "failed"),20}")));
        }

        for (int i = 0; i < rows.Count; i++)
        {
            Console.WriteLine($"{rows[i].Name,-22}" + SlowFrames.Describe(Perf.FramePerf.TracePath(traces[i])));
        }

        Console.WriteLine("traces in " + dir);
        return rows.All(r => r.Figures != null) ? 0 : 1;
    }

    // A group of birds hops between two empty stands (an empty stand always takes a group), after the board has settled.
    private static List<string>? FlightScript(string game, string dir, int level, double seconds)
    {
        var dump = Start(game, "--headless", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--dump", "--data-dir", Path.Combine(dir, "dump" + level));
        var stands = JsonDocument.Parse(dump.StandardOutput.ReadToEnd()).RootElement.GetProperty("stands").EnumerateArray()
            .Select(s => s.GetProperty("birds").GetArrayLength()).ToList();
        dump.WaitForExit();
        int full = stands.FindIndex(n => n > 0);
        var empty = Enumerable.Range(0, stands.Count).Where(i => stands[i] == 0).ToList();
        if (full < 0 || empty.Count < 2)
        {
            return null;
        }

        // A stand must be picked before it is sent; the board needs a few seconds to settle.
        var lines = new List<string> { "wait 6", $"tap {full}", "wait 0.2", $"tap {empty[0]}" };
        const double hop = 1.3;
        for (int i = 0; i * (hop + 0.2) < seconds; i++)
        {
            lines.Add($"wait {hop}");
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
