using System.Diagnostics;
using System.Text.Json;

namespace Roost.Perf;

/// <summary>
/// Frame figures for --perf: the time of each frame's update, draw and present (not the wait
/// for the next frame), its draw calls and the bytes it allocated. The first second is warm-up
/// (loading, first draws) and is left out. Recording allocates nothing.
/// </summary>
public sealed class FramePerf
{
    public const int WarmUpFrames = 60;

    // Frame times are kept as a histogram of 10 µs bins, so the 99th percentile needs no list.
    private const double BinMs = 0.01;
    private readonly int[] _bins = new int[100_000];
    private int _seen;
    private long _frames;
    private double _totalMs;
    private long _drawCalls;
    private long _allocated;
    private long _startTicks;
    private long _startBytes;

    public long Frames => _frames;

    public void BeginFrame()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    public void EndFrame(int drawCalls)
    {
        long ticks = Stopwatch.GetTimestamp() - _startTicks;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        if (_seen++ < WarmUpFrames)
        {
            return;
        }

        double ms = ticks * 1000.0 / Stopwatch.Frequency;
        _bins[Math.Min(_bins.Length - 1, (int)(ms / BinMs))]++;
        _frames++;
        _totalMs += ms;
        _drawCalls += drawCalls;
        _allocated += bytes;
    }

    public double MeanMs => _frames == 0 ? 0 : _totalMs / _frames;

    public double Percentile(double fraction)
    {
        long rank = (long)Math.Ceiling(fraction * _frames);
        long seen = 0;
        for (int i = 0; i < _bins.Length; i++)
        {
            seen += _bins[i];
            if (seen >= rank && seen > 0)
            {
                return (i + 1) * BinMs;
            }
        }

        return 0;
    }

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteNumber("frames", _frames);
            w.WriteNumber("frameMsMean", Math.Round(MeanMs, 3));
            w.WriteNumber("frameMsP99", Math.Round(Percentile(0.99), 3));
            w.WriteNumber("drawCallsPerFrame", _frames == 0 ? 0 : Math.Round((double)_drawCalls / _frames, 1));
            w.WriteNumber("allocBytesPerFrame", _frames == 0 ? 0 : Math.Round((double)_allocated / _frames, 1));
            w.WriteNumber("peakRssMb", Math.Round(PeakRssMb(), 1));
            w.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Writes the figures; a file that cannot be written is reported on one line.</summary>
    public bool TryWrite(string path, TextWriter errors)
    {
        try
        {
            File.WriteAllText(path, ToJson() + "\n");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"roost: could not write the perf file '{path}': {ex.Message}");
            return false;
        }
    }

    private static double PeakRssMb()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
