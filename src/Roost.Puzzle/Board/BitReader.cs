/*
 * Takes fields off the words from the lowest bit up, so reads must repeat the widths and order of
 * the writes.
 */
namespace Roost.Puzzle;

/// <summary>Reads back the fields a <see cref="BitWriter"/> wrote.</summary>
internal ref struct BitReader(ReadOnlySpan<ulong> words)
{
    private readonly ReadOnlySpan<ulong> _words = words;
    private int _position;

    public ulong Read(int bits)
    {
        if (bits == 0)
        {
            return 0;
        }

        int word = _position >> 6;
        int shift = _position & 63;
        ulong value = _words[word] >> shift;
        if (shift + bits > 64)
        {
            value |= _words[word + 1] << (64 - shift);
        }

        _position += bits;
        // C# takes a 64-bit shift count modulo 64, so a full-width mask would come out as 0.
        return bits == 64 ? value : value & ((1UL << bits) - 1);
    }
}
