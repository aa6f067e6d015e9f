/*
 * Runs the game headless with --perf and checks the outcome both when the figures can be written
 * and when they cannot. The good case goes through PerfRun; the failing one starts GameProcess
 * itself, because PerfRun.Measure insists on a readable file.
 */
using System.Text.Json;

namespace Roost.Tests;

/// <summary>--perf writes the frame figures at exit.</summary>
public sealed class PerfFileTests
{
    [Fact]
    public void A_headless_run_writes_one_object_of_frame_figures()
    {
        var figures = PerfRun.Measure(2, "--headless");
        PerfRun.AssertPlausible(figures);
        // Two game seconds are 121 steps; the first second is warm-up.
        Assert.Equal(121 - 60, figures.GetProperty("frames").GetInt64());
    }

    [Fact]
    public void An_unwritable_perf_file_is_one_line_and_the_run_still_ends_well()
    {
        var dir = GameProcess.TempDir();
        // The parent folder is not created here, so opening the file for writing fails.
        var r = GameProcess.Run(dir, "--headless", "--level", "3", "--perf", Path.Combine(dir, "no-such-folder", "perf.json"));
        Assert.Equal(0, r.ExitCode);
        var line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("roost: could not write the perf file", line);
    }
}
