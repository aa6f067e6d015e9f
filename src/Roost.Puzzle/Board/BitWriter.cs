namespace Roost.Puzzle;

/// <summary>Appends fields of a few bits to a cleared span of words.</summary>
internal ref struct BitWriter(Span<ulong> words)
{
    private readonly Span<ulong> _words = words;
    private int _position;

    public void Write(uint value, int bits)
    {
        if (bits == 0)
        {
            return;
        }

        int word = _position >> 6;
        int shift = _position & 63;
        _words[word] |= (ulong)value << shift;
        if (shift + bits > 64)
        {
            _words[word + 1] |= (ulong)value >> (64 - shift);
        }

        _position += bits;
    }
}
