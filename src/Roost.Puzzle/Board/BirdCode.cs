namespace Roost.Puzzle;

/// <summary>
/// One bird in one byte: bits 0-3 the kind plus one (15 a closed egg), bit 4 locked,
/// bits 5-7 the follow tag (0 none, 1..7) of a bird a mechanic must find again.
/// Zero is never a bird, so a stand read as a ulong is padded with zeros.
/// </summary>
internal static class BirdCode
{
    public const int EggKind = -100;
    public const int EggNibble = 15;
    public const byte LockBit = 0x10;
    public const int MaxTags = 7;

    /// <summary>A lock bit in every byte of a stand read as a ulong.</summary>
    public const ulong LockMask = 0x1010101010101010UL;

    public static byte Make(int kind, bool locked, int tag)
    {
        int nibble = kind == EggKind ? EggNibble : kind + 1;
        return (byte)(nibble | (locked ? LockBit : 0) | (tag << 5));
    }

    public static int Nibble(byte bird) => bird & 0x0F;

    public static int Kind(byte bird)
    {
        int nibble = bird & 0x0F;
        return nibble == EggNibble ? EggKind : nibble - 1;
    }

    public static bool IsLocked(byte bird) => (bird & LockBit) != 0;

    /// <summary>0 when the bird is not followed, else the tag 1..7.</summary>
    public static int Tag(byte bird) => bird >> 5;

    public static byte WithKind(byte bird, int kind) => (byte)((bird & 0xF0) | (kind + 1));

    public static byte Unlocked(byte bird) => (byte)(bird & ~LockBit);
}
