using System.Numerics;

namespace Roost.Puzzle;

/// <summary>
/// Open-addressing set of packed positions. Each stored position keeps its whole key, so
/// a lookup never mistakes one position for another. Keys are stored a page at a time and
/// never move; a slot holds the upper half of the hash beside the index, so most misses never
/// touch the keys and the slots can be rebuilt from themselves alone when they grow.
/// </summary>
internal sealed class StateTable
{
    private const int InitialSlotBits = 13;
    private readonly int _words;
    private readonly int _limit;
    private readonly PagedArray<ulong> _keys;
    private ulong[] _slots;
    private int _slotBits;
    private int _growAt;

    public StateTable(int words, long limit)
    {
        _words = words;
        _limit = (int)Math.Clamp(limit, 1, 1 << 28);
        _keys = new PagedArray<ulong>(words);
        _slotBits = Math.Min(InitialSlotBits, SlotBitsFor(_limit));
        _slots = new ulong[1 << _slotBits];
        _growAt = GrowAt(_slotBits);
    }

    public int Count { get; private set; }

    public ReadOnlySpan<ulong> Key(int index) => _keys.Row(index);

    /// <summary>The index of the position, adding it when new; -1 when it is new and the table is at its limit.</summary>
    public int FindOrAdd(ReadOnlySpan<ulong> key, ulong hash, out bool added)
    {
        uint check = (uint)(hash >> 32);
        int mask = _slots.Length - 1;
        int slot = (int)(check >> (32 - _slotBits));
        while (true)
        {
            ulong entry = _slots[slot];
            if (entry == 0)
            {
                break;
            }

            if ((uint)(entry >> 32) == check && key.SequenceEqual(Key((int)(uint)entry - 1)))
            {
                added = false;
                return (int)(uint)entry - 1;
            }

            slot = (slot + 1) & mask;
        }

        added = true;
        if (Count == _limit)
        {
            return -1;
        }

        if (Count == _growAt)
        {
            Grow();
            return FindOrAdd(key, hash, out added);
        }

        int created = Count++;
        _keys.Reserve(created);
        key.CopyTo(_keys.Row(created));
        _slots[slot] = ((ulong)check << 32) | (uint)(created + 1);
        return created;
    }

    /// <summary>Reads the home slot of each hash, and the first word of the key it names, so later lookups find them cached.</summary>
    public ulong Touch(ReadOnlySpan<ulong> hashes)
    {
        ulong sum = 0;
        var slots = _slots;
        int shift = 32 - _slotBits;
        foreach (ulong hash in hashes)
        {
            ulong entry = slots[(int)((uint)(hash >> 32) >> shift)];
            sum += entry;
            if (entry != 0 && (uint)(entry >> 32) == (uint)(hash >> 32))
            {
                sum += Key((int)(uint)entry - 1)[0];
            }
        }

        return sum;
    }

    // Load stays at or below three quarters; with the hash check in the slot, probes are cheap.
    private static int GrowAt(int slotBits) => (int)Math.Min(((1L << slotBits) * 3) >> 2, int.MaxValue);

    private static int SlotBitsFor(int states) => BitOperations.Log2(BitOperations.RoundUpToPowerOf2((uint)((states * 4L / 3) + 1)));

    private void Grow()
    {
        var old = _slots;
        _slotBits++;
        _slots = new ulong[1 << _slotBits];
        _growAt = GrowAt(_slotBits);
        int mask = _slots.Length - 1;
        foreach (ulong entry in old)
        {
            if (entry == 0)
            {
                continue;
            }

            int slot = (int)((uint)(entry >> 32) >> (32 - _slotBits));
            while (_slots[slot] != 0)
            {
                slot = (slot + 1) & mask;
            }

            _slots[slot] = entry;
        }
    }
}
