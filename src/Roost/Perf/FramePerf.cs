using System.Diagnostics;
using System.Text.Json;

namespace Roost.Perf;

/// <summary>
/// Frame figures for --perf: the time of each frame's update, draw and present (not the wait
/// for the next frame), its draw calls and the bytes it allocated. The first second is warm-up
/// (loading, first draws) and is left out of the figures, not of the <see cref="Trace"/>.
/// Recording allocates nothing.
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
    private long _updatedTicks;
    private long _drawnTicks;
    private long _lastEndTicks;
    private int _steps;
    private readonly long _originTicks = Stopwatch.GetTimestamp();
    private readonly int[] _collections = new int[3];

    public long Frames => _frames;

    /// <summary>Every frame, warm-up too, one row each.</summary>
    public FrameTrace Trace { get; } = new();

    public void BeginFrame()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
        _updatedTicks = _drawnTicks = 0;
        _steps = 0;
        for (int g = 0; g < _collections.Length; g++)
        {
            _collections[g] = GC.CollectionCount(g);
        }
    }

    /// <summary>The game has stepped <paramref name="steps"/> times this frame; drawing starts.</summary>
    public void Updated(int steps)
    {
        _steps = steps;
        _updatedTicks = Stopwatch.GetTimestamp();
    }

    /// <summary>The board is drawn; showing it starts.</summary>
    public void Drawn() => _drawnTicks = Stopwatch.GetTimestamp();

    /// <param name="paints">Sprites and text lines painted into an atlas during the frame.</param>
    public void EndFrame(int drawCalls, int paints = 0)
    {
        long end = Stopwatch.GetTimestamp();
        long ticks = end - _startTicks;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        AddRow(end, bytes, paints);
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

    private void AddRow(long end, long bytes, int paints)
    {
        // A run that never marks its phases counts the whole frame as update.
        long updated = _updatedTicks == 0 ? end : _updatedTicks;
        long drawn = _drawnTicks == 0 ? Math.Max(updated, end) : _drawnTicks;
        Trace.Add(new FrameTrace.Row(
            Ms(_startTicks - _originTicks),
            _lastEndTicks == 0 ? 0f : (float)Ms(_startTicks - _lastEndTicks),
            _steps,
            (float)Ms(updated - _startTicks),
            (float)Ms(drawn - updated),
            (float)Ms(end - drawn),
            bytes,
            GC.CollectionCount(0) - _collections[0],
            GC.CollectionCount(1) - _collections[1],
            GC.CollectionCount(2) - _collections[2],
            paints));
        _lastEndTicks = end;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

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

    /// <summary>Where the per-frame trace of the figures at <paramref name="perfPath"/> goes: beside it.</summary>
    public static string TracePath(string perfPath) => Path.ChangeExtension(perfPath, ".frames.csv");

    /// <summary>Writes the figures and the trace beside them; a file that cannot be written is reported on one line.</summary>
    public bool TryWrite(string path, TextWriter errors)
    {
        try
        {
            File.WriteAllText(path, ToJson() + "\n");
            using var trace = new StreamWriter(TracePath(path));
            Trace.WriteCsv(trace);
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
