using System.Globalization;

namespace Roost.Bench;

/// <summary>
/// What the slowest frames of a run had in common, read from the per-frame trace --perf writes:
/// the mean of each phase over the slowest 1% (after warm-up), and how many of them ran a
/// collection, painted into an atlas, or stepped the game more than once.
/// </summary>
public static class SlowFrames
{
    public static string Describe(string traceFile)
    {
        if (!File.Exists(traceFile))
        {
            return "no trace";
        }

        var rows = File.ReadLines(traceFile).Skip(1 + Perf.FramePerf.WarmUpFrames)
            .Select(l => l.Split(',').Select(f => double.Parse(f, CultureInfo.InvariantCulture)).ToArray())
            .ToList();
        if (rows.Count == 0)
        {
            return "no frames";
        }

        const int update = 4, draw = 5, present = 6, frame = 7, gen0 = 9, paints = 12, steps = 3;
        int n = Math.Max(1, rows.Count / 100);
        var slow = rows.OrderByDescending(r => r[frame]).Take(n).ToList();
        double Mean(int col) => slow.Average(r => r[col]);
        int Count(Func<double[], bool> has) => slow.Count(has);
        return string.Create(CultureInfo.InvariantCulture,
            $"slowest {n}: frame {Mean(frame):F2} = update {Mean(update):F2} + draw {Mean(draw):F2} + present {Mean(present):F2} ms; " +
            $"with GC {Count(r => r[gen0] > 0)}, paints {Count(r => r[paints] > 0)}, >1 step {Count(r => r[steps] > 1)}, 0 steps {Count(r => r[steps] == 0)}; " +
            $"all frames with GC {rows.Count(r => r[gen0] > 0)}");
    }
}
