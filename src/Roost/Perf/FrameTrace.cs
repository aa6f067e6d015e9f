using System.Globalization;

namespace Roost.Perf;

/// <summary>
/// One row a frame for --perf: where its time went (update, draw, present, and the wait before it),
/// how many steps it ran, what it allocated, the collections and atlas paints that fell in it.
/// Rows go into arrays sized once, so recording allocates nothing; frames past the capacity are not kept.
/// </summary>
public sealed class FrameTrace
{
    /// <summary>Ten minutes at 60 frames a second.</summary>
    public const int DefaultCapacity = 36_000;

    public const string Header = "frame,startMs,waitMs,steps,updateMs,drawMs,presentMs,frameMs,allocBytes,gen0,gen1,gen2,paints";

    private readonly Row[] _rows;
    private int _count;

    public FrameTrace(int capacity = DefaultCapacity) => _rows = new Row[capacity];

    public int Count => _count;

    public void Add(in Row row)
    {
        if (_count < _rows.Length)
        {
            _rows[_count++] = row;
        }
    }

    public Row this[int index] => index < _count ? _rows[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void WriteCsv(TextWriter w)
    {
        w.WriteLine(Header);
        var c = CultureInfo.InvariantCulture;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var r = ref _rows[i];
            w.WriteLine(string.Create(c, $"{i},{r.StartMs:F3},{r.WaitMs:F3},{r.Steps},{r.UpdateMs:F3},{r.DrawMs:F3},{r.PresentMs:F3},{r.UpdateMs + r.DrawMs + r.PresentMs:F3},{r.AllocBytes},{r.Gen0},{r.Gen1},{r.Gen2},{r.Paints}"));
        }
    }

    /// <summary>A frame's figures; times in milliseconds, counts for this frame alone.</summary>
    public readonly record struct Row(
        double StartMs, float WaitMs, int Steps, float UpdateMs, float DrawMs, float PresentMs,
        long AllocBytes, int Gen0, int Gen1, int Gen2, int Paints);
}
