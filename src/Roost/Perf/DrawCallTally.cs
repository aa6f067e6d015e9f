namespace Roost.Perf;

/// <summary>
/// Counts GPU draw calls the way raylib's batch makes them: quads go into one draw until the
/// texture or the primitive mode changes, the vertex buffer fills, a batch holds its most
/// draws, or something flushes it (a blend change, the end of a render target).
/// </summary>
public sealed class DrawCallTally
{
    /// <summary>Vertices in raylib's default batch buffer (8192 quads of four).</summary>
    public const int BufferVertices = 8192 * 4;

    /// <summary>Draws one batch holds before raylib flushes it.</summary>
    public const int DrawsPerBatch = 256;

    private uint _texture;
    private int _mode = -1;
    private bool _drawOpen;
    private int _drawsInBatch;
    private int _verticesInBatch;

    /// <summary>Draw calls since the last <see cref="TakeCount"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Notes <paramref name="vertices"/> more vertices of <paramref name="mode"/> on <paramref name="texture"/>.</summary>
    public void Add(uint texture, int mode, int vertices)
    {
        if (_drawOpen && (texture != _texture || mode != _mode))
        {
            _drawOpen = false;
            if (_drawsInBatch >= DrawsPerBatch)
            {
                Flush();
            }
        }

        if (_verticesInBatch + vertices > BufferVertices)
        {
            Flush();
        }

        _texture = texture;
        _mode = mode;
        _verticesInBatch += vertices;
        if (!_drawOpen)
        {
            _drawOpen = true;
            _drawsInBatch++;
            Count++;
        }
    }

    /// <summary>The batch is drawn now: whatever comes next starts a new draw.</summary>
    public void Flush()
    {
        _drawOpen = false;
        _drawsInBatch = 0;
        _verticesInBatch = 0;
    }

    public int TakeCount()
    {
        int n = Count;
        Count = 0;
        return n;
    }
}
