using System.Globalization;

namespace Roost.Bench;

/// <summary>
/// Figures read back from the per-frame trace --perf writes. <c>settle</c> game seconds (counted
/// in steps) are left out, so a flight row measures the flight rather than the board's arrival;
/// the slowest 1% of what is left are described by their phases and by how many of them ran a
/// collection, painted into an atlas, or stepped the game more than once.
/// </summary>
public sealed class SlowFrames
{
    private const int Steps = 3, Update = 4, Draw = 5, Present = 6, Frame = 7, Gen0 = 9, Paints = 12;

    private readonly List<double[]> _rows;

    private SlowFrames(List<double[]> rows) => _rows = rows;

    public int Count => _rows.Count;

    public double MeanMs => _rows.Count == 0 ? 0 : _rows.Average(r => r[Frame]);

    public double P99Ms
    {
        get
        {
            if (_rows.Count == 0)
            {
                return 0;
            }

            var sorted = _rows.Select(r => r[Frame]).Order().ToList();
            return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(0.99 * sorted.Count) - 1)];
        }
    }

    public static SlowFrames Read(string traceFile, double settleSeconds)
    {
        if (!File.Exists(traceFile))
        {
            return new SlowFrames([]);
        }

        var rows = new List<double[]>();
        double gameSeconds = 0;
        int index = 0;
        foreach (var line in File.ReadLines(traceFile).Skip(1))
        {
            var r = line.Split(',').Select(f => double.Parse(f, CultureInfo.InvariantCulture)).ToArray();
            gameSeconds += r[Steps] / 60.0;
            if (index++ >= Perf.FramePerf.WarmUpFrames && gameSeconds >= settleSeconds)
            {
                rows.Add(r);
            }
        }

        return new SlowFrames(rows);
    }

    public string Describe()
    {
        if (_rows.Count == 0)
        {
            return "no frames";
        }

        int n = Math.Max(1, _rows.Count / 100);
        var slow = _rows.OrderByDescending(r => r[Frame]).Take(n).ToList();
        double Mean(int col) => slow.Average(r => r[col]);
        int Count(Func<double[], bool> has) => slow.Count(has);
        return string.Create(CultureInfo.InvariantCulture,
            $"slowest {n}: {Mean(Frame):F2} = update {Mean(Update):F2} + draw {Mean(Draw):F2} + present {Mean(Present):F2} ms; " +
            $"GC {Count(r => r[Gen0] > 0)}, paints {Count(r => r[Paints] > 0)}, >1 step {Count(r => r[Steps] > 1)} " +
            $"(all frames: GC {_rows.Count(r => r[Gen0] > 0)}, paints {_rows.Count(r => r[Paints] > 0)})");
    }
}
