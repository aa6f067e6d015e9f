using System.Text.Json;

namespace Roost.Tests;

/// <summary>Runs the game with --perf and checks the figures it wrote.</summary>
public static class PerfRun
{
    public static readonly string[] Fields = ["frames", "frameMsMean", "frameMsP99", "drawCallsPerFrame", "allocBytesPerFrame", "peakRssMb"];

    /// <summary>Plays <paramref name="seconds"/> of level 3 and reads the figures the run wrote.</summary>
    public static JsonElement Measure(int seconds, params string[] extra)
    {
        var dir = GameProcess.TempDir();
        var script = Path.Combine(dir, "wait.txt");
        File.WriteAllText(script, $"wait {seconds}\n");
        var perf = Path.Combine(dir, "perf.json");
        var r = GameProcess.Run(dir, [.. extra, "--level", "3", "--script", script, "--perf", perf]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        return JsonDocument.Parse(File.ReadAllText(perf)).RootElement;
    }

    public static void AssertPlausible(JsonElement figures)
    {
        Assert.Equal(Fields, figures.EnumerateObject().Select(p => p.Name));
        Assert.True(figures.GetProperty("frames").GetInt64() > 0);
        Assert.True(figures.GetProperty("drawCallsPerFrame").GetDouble() > 10);
        Assert.True(figures.GetProperty("frameMsP99").GetDouble() >= figures.GetProperty("frameMsMean").GetDouble() * 0.5);
        Assert.True(figures.GetProperty("peakRssMb").GetDouble() > 1);
    }
}
