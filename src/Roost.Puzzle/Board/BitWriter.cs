namespace Roost.Puzzle;

/// <summary>Appends fields of up to 64 bits to a cleared span of words.</summary>
internal ref struct BitWriter(Span<ulong> words)
{
    private readonly Span<ulong> _words = words;
    private int _position;

    /// <summary>Appends the low <paramref name="bits"/> of <paramref name="value"/>; the bits above must be zero.</summary>
    public void Write(ulong value, int bits)
    {
        if (bits == 0)
        {
            return;
        }

        int word = _position >> 6;
        int shift = _position & 63;
        _words[word] |= value << shift;
        if (shift + bits > 64)
        {
            _words[word + 1] |= value >> (64 - shift);
        }

        _position += bits;
    }
}
