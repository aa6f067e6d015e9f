/*
 * Checks the frame trace in two ways: through the file a real headless run writes, and through
 * recorders driven by hand in memory. In the file, each row must have the header's columns and its
 * update, draw and present times must add up to the frame time. In memory, recording must not
 * allocate, and a full trace must refuse new rows instead of dropping old ones.
 */
using Roost.Perf;

namespace Roost.Tests;

/// <summary>The per-frame trace --perf writes beside its figures.</summary>
public sealed class FrameTraceTests
{
    [Fact]
    public void A_headless_run_writes_a_row_a_frame_warm_up_included_with_the_phases_adding_up()
    {
        var dir = GameProcess.TempDir();
        File.WriteAllText(Path.Combine(dir, "wait.txt"), "wait 2\n");
        var perf = Path.Combine(dir, "perf.json");
        var r = GameProcess.Run(dir, "--headless", "--level", "3", "--script", Path.Combine(dir, "wait.txt"), "--perf", perf);
        Assert.True(r.ExitCode == 0, r.Stderr);

        var lines = File.ReadAllLines(FramePerf.TracePath(perf));
        Assert.Equal(FrameTrace.Header, lines[0]);
        // Two game seconds are 121 steps, each its own frame headless.
        Assert.All(lines.Skip(1), l => Assert.Equal("1", l.Split(',')[3]));
        Assert.Equal(121, lines.Length - 1);
        var columns = FrameTrace.Header.Split(',');
        foreach (var line in lines.Skip(1))
        {
            // The invariant culture keeps the decimal point readable on machines whose own culture
            // uses a comma.
            var f = line.Split(',').Select(v => double.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            Assert.Equal(columns.Length, f.Length);
            double update = f[Array.IndexOf(columns, "updateMs")], draw = f[Array.IndexOf(columns, "drawMs")], present = f[Array.IndexOf(columns, "presentMs")];
            Assert.True(update >= 0 && draw >= 0 && present >= 0, line);
            Assert.Equal(update + draw + present, f[Array.IndexOf(columns, "frameMs")], 0.01);
        }
    }

    [Fact]
    public void Recording_a_frame_allocates_nothing_and_a_full_trace_keeps_its_first_rows()
    {
        var perf = new FramePerf();
        // These frames come first so that anything allocated only on first use falls outside the
        // measurement.
        for (int i = 0; i < 3; i++)
        {
            Frame(perf, i);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Frame(perf, i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(103, perf.Trace.Count);
        // The three earlier frames hold rows 0 to 2, so row 8 is i = 5 of the measured loop, the
        // one frame with 7 paints, and row 5 is i = 2, with none.
        Assert.Equal(2, perf.Trace[8].Steps);
        Assert.Equal(7, perf.Trace[8].Paints);
        Assert.Equal(0, perf.Trace[5].Paints);

        var small = new FrameTrace(capacity: 2);
        small.Add(new FrameTrace.Row(0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0));
        small.Add(new FrameTrace.Row(1, 0, 2, 0, 0, 0, 0, 0, 0, 0, 0));
        small.Add(new FrameTrace.Row(2, 0, 3, 0, 0, 0, 0, 0, 0, 0, 0));
        Assert.Equal(2, small.Count);
        // The third value of a Row is its steps: 2 here shows that the second row stayed and the
        // third was refused.
        Assert.Equal(2, small[1].Steps);
    }

    private static void Frame(FramePerf perf, int i)
    {
        perf.BeginFrame();
        perf.Updated(2);
        perf.Drawn();
        perf.EndFrame(drawCalls: 3, paints: i == 5 ? 7 : 0);
    }
}
