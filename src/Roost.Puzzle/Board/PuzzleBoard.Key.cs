using System.Numerics;
using System.Runtime.Intrinsics.X86;

namespace Roost.Puzzle;

/// <summary>
/// The position as the search stores it: stands without a locked bird and of equal
/// capacity are interchangeable (followed birds carry their tags with them), so they are
/// sorted; the rest keep their places. Bomb counts are left out: while a bomb counts they
/// follow from the number of moves made, which the search keeps beside the key.
/// </summary>
public sealed partial class PuzzleBoard
{
    private const int CountBits = 4;

    /// <summary>A hash of the position, equal for positions that differ only by swapping interchangeable stands.</summary>
    public ulong Hash
    {
        get
        {
            Span<ulong> key = stackalloc ulong[_layout.KeyWords];
            ulong hash = WriteKey(key, symmetry: true);
            foreach (var bomb in _layout.BombRules)
            {
                hash = Mix(hash, (ulong)bomb.MovesLeft(this));
            }

            return Finish(hash);
        }
    }

    /// <summary>Words of <see cref="WriteKey"/>.</summary>
    internal int KeyWords => _layout.KeyWords;

    /// <summary>Writes the packed position into <paramref name="key"/> and returns its hash.</summary>
    internal ulong WriteKey(Span<ulong> key, bool symmetry)
    {
        Span<ulong> stands = stackalloc ulong[StandCount];
        for (int s = 0; s < stands.Length; s++)
        {
            stands[s] = StandBits(s);
        }

        if (symmetry)
        {
            foreach (var members in _layout.CapacityClasses)
            {
                SortClass(stands, members);
            }
        }

        key.Clear();
        var writer = new BitWriter(key);
        ulong hash = 0x9E3779B97F4A7C15UL;
        for (int s = 0; s < stands.Length; s++)
        {
            ulong birds = stands[s];
            hash = Mix(hash, birds);
            int count = (71 - BitOperations.LeadingZeroCount(birds)) >> 3;
            writer.Write((uint)count, CountBits);
            writer.Write(Pack(birds, count), count * _layout.BirdBits);
        }

        var mechanics = _cells.AsSpan(_layout.StatusOffset, _layout.KeyedLength);
        foreach (byte cell in mechanics)
        {
            writer.Write(cell, 8);
            hash = Mix(hash, cell);
        }

        return Finish(hash);
    }

    /// <summary>
    /// The stands in key order: <paramref name="order"/>[i] is the stand whose birds the key
    /// puts at place i.
    /// </summary>
    internal void Canonicalise(Span<ulong> stands, Span<byte> order, bool symmetry)
    {
        for (int s = 0; s < StandCount; s++)
        {
            stands[s] = StandBits(s);
            order[s] = (byte)s;
        }

        if (!symmetry)
        {
            return;
        }

        Span<ulong> group = stackalloc ulong[BoardLayout.MaxStands];
        Span<byte> groupStands = stackalloc byte[BoardLayout.MaxStands];
        Span<byte> places = stackalloc byte[BoardLayout.MaxStands];
        foreach (var members in _layout.CapacityClasses)
        {
            int n = 0;
            foreach (int s in members)
            {
                if ((stands[s] & BirdCode.LockMask) == 0)
                {
                    places[n] = (byte)s;
                    InsertSorted(group, groupStands, n, stands[s], (byte)s);
                    n++;
                }
            }

            for (int i = 0; i < n; i++)
            {
                stands[places[i]] = group[i];
                order[places[i]] = groupStands[i];
            }
        }
    }

    /// <summary>Turns this board into the position a key describes, <paramref name="moves"/> moves after <paramref name="root"/>.</summary>
    internal void LoadKey(ReadOnlySpan<ulong> key, PuzzleBoard root, int moves)
    {
        _journalCount = 0;
        var reader = new BitReader(key);
        for (int s = 0; s < StandCount; s++)
        {
            int count = (int)reader.Read(CountBits);
            ulong birds = Unpack(reader.Read(count * _layout.BirdBits), count);
            System.Buffers.Binary.BinaryPrimitives.WriteUInt64LittleEndian(_cells.AsSpan(s * Stride, Stride), birds);

            _cells[_layout.CountOffset + s] = (byte)count;
        }

        for (int i = 0; i < _layout.KeyedLength; i++)
        {
            _cells[_layout.StatusOffset + i] = (byte)reader.Read(8);
        }

        RestoreFlown();
        foreach (var rule in _layout.Rules)
        {
            rule.RestoreUnkeyed(this, root, moves);
        }
    }

    /// <summary>Sorts the stands of one class in place; a stand holding a locked bird keeps its place.</summary>
    private void SortClass(Span<ulong> stands, int[] members)
    {
        Span<byte> places = stackalloc byte[BoardLayout.MaxStands];
        int n = 0;
        foreach (int s in members)
        {
            if (_layout.LockBits == 0 || (stands[s] & BirdCode.LockMask) == 0)
            {
                places[n++] = (byte)s;
            }
        }

        for (int i = 1; i < n; i++)
        {
            ulong value = stands[places[i]];
            int j = i;
            while (j > 0 && stands[places[j - 1]] > value)
            {
                stands[places[j]] = stands[places[j - 1]];
                j--;
            }

            stands[places[j]] = value;
        }
    }

    private static void InsertSorted(Span<ulong> values, Span<byte> owners, int length, ulong value, byte owner)
    {
        int i = length;
        while (i > 0 && values[i - 1] > value)
        {
            values[i] = values[i - 1];
            owners[i] = owners[i - 1];
            i--;
        }

        values[i] = value;
        owners[i] = owner;
    }

    // A followed bird is either on the board or has flown: the key holds only the board.
    private void RestoreFlown()
    {
        var flown = _cells.AsSpan(_layout.FlownOffset, _layout.TrackedBirds);
        flown.Fill(1);
        if (flown.IsEmpty)
        {
            return;
        }

        for (int s = 0; s < StandCount; s++)
        {
            int start = s * Stride;
            for (int i = 0; i < CountOf(s); i++)
            {
                int tag = BirdCode.Tag(_cells[start + i]);
                if (tag != 0)
                {
                    flown[tag - 1] = 0;
                }
            }
        }
    }

    // The key keeps of each bird only the bits the board uses: kind, lock, tag.
    private ulong Pack(ulong birds, int count)
    {
        if (Bmi2.X64.IsSupported)
        {
            return Bmi2.X64.ParallelBitExtract(birds, _layout.KeptBirdBits);
        }

        ulong packed = 0;
        for (int i = 0; i < count; i++)
        {
            packed |= Compress((byte)(birds >> (i * 8))) << (i * _layout.BirdBits);
        }

        return packed;
    }

    private ulong Unpack(ulong packed, int count)
    {
        if (Bmi2.X64.IsSupported)
        {
            return Bmi2.X64.ParallelBitDeposit(packed, _layout.KeptBirdBits);
        }

        ulong birds = 0;
        ulong fieldMask = (1UL << _layout.BirdBits) - 1;
        for (int i = 0; i < count; i++)
        {
            birds |= (ulong)Expand((uint)((packed >> (i * _layout.BirdBits)) & fieldMask)) << (i * 8);
        }

        return birds;
    }

    private ulong Compress(byte bird)
    {
        uint code = (uint)(bird & 0x0F);
        if (_layout.LockBits != 0)
        {
            code |= (uint)(bird & BirdCode.LockBit);
        }

        return code | ((uint)BirdCode.Tag(bird) << (4 + _layout.LockBits));
    }

    private byte Expand(uint code)
    {
        int bird = (int)(code & 0x0F);
        if (_layout.LockBits != 0)
        {
            bird |= (int)(code & BirdCode.LockBit);
        }

        return (byte)(bird | (int)((code >> (4 + _layout.LockBits)) << 5));
    }

    private static ulong Mix(ulong hash, ulong value) =>
        BitOperations.RotateLeft((hash ^ value) * 0xFF51AFD7ED558CCDUL, 29) + 0x9E3779B97F4A7C15UL;

    private static ulong Finish(ulong hash)
    {
        hash ^= hash >> 33;
        hash *= 0xC4CEB9FE1A85EC53UL;
        return hash ^ (hash >> 29);
    }
}
