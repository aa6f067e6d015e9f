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

    /// <param name="maxDrawCalls">The window counts GPU draws, which batching keeps few; headless counts renderer calls.</param>
    public static void AssertPlausible(JsonElement figures, double maxDrawCalls = double.MaxValue)
    {
        Assert.Equal(Fields, figures.EnumerateObject().Select(p => p.Name));
        Assert.True(figures.GetProperty("frames").GetInt64() > 0);
        // At least the board and its showing.
        var drawCalls = figures.GetProperty("drawCallsPerFrame").GetDouble();
        Assert.True(drawCalls >= 2 && drawCalls <= maxDrawCalls, $"{drawCalls} draw calls a frame");
        Assert.True(figures.GetProperty("frameMsP99").GetDouble() >= figures.GetProperty("frameMsMean").GetDouble() * 0.5);
        Assert.True(figures.GetProperty("peakRssMb").GetDouble() > 1);
    }
}
