namespace Roost.Puzzle;

/// <summary>
/// Open-addressing set of packed positions. Each stored position keeps its whole key, so
/// a lookup never mistakes one position for another; a slot holds the upper half of the
/// hash beside the index so most misses never touch the keys.
/// </summary>
internal sealed class StateTable
{
    private const int InitialStates = 1 << 12;
    private readonly int _words;
    private readonly int _limit;
    private ulong[] _keys;
    private ulong[] _hashes;
    private ulong[] _slots;
    private int _mask;

    public StateTable(int words, long limit)
    {
        _words = words;
        _limit = (int)Math.Clamp(limit, 1, Math.Min(1 << 28, Array.MaxLength / words));
        int capacity = Math.Min(InitialStates, _limit);
        _keys = new ulong[capacity * words];
        _hashes = new ulong[capacity];
        _slots = new ulong[SlotsFor(capacity)];
        _mask = _slots.Length - 1;
    }

    public int Count { get; private set; }

    /// <summary>Room for this many positions before the arrays grow; per-position arrays of a search follow it.</summary>
    public int Capacity => _hashes.Length;

    public ReadOnlySpan<ulong> Key(int index) => _keys.AsSpan(index * _words, _words);

    /// <summary>The index of the position, adding it when new; -1 when it is new and the table is at its limit.</summary>
    public int FindOrAdd(ReadOnlySpan<ulong> key, ulong hash, out bool added)
    {
        uint check = (uint)(hash >> 32);
        int slot = (int)hash & _mask;
        while (true)
        {
            ulong entry = _slots[slot];
            if (entry == 0)
            {
                break;
            }

            int index = (int)(uint)entry - 1;
            if ((uint)(entry >> 32) == check && _hashes[index] == hash && key.SequenceEqual(Key(index)))
            {
                added = false;
                return index;
            }

            slot = (slot + 1) & _mask;
        }

        added = true;
        if (Count == _limit)
        {
            return -1;
        }

        if (Count == Capacity)
        {
            Grow();
            return FindOrAdd(key, hash, out added);
        }

        int created = Count++;
        key.CopyTo(_keys.AsSpan(created * _words, _words));
        _hashes[created] = hash;
        _slots[slot] = ((ulong)check << 32) | (uint)(created + 1);
        return created;
    }

    // Load stays at or below one half, so probes stay short.
    private static int SlotsFor(int states) => (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)states * 2);

    private void Grow()
    {
        int capacity = (int)Math.Min((long)Capacity * 2, _limit);
        Array.Resize(ref _keys, capacity * _words);
        Array.Resize(ref _hashes, capacity);
        _slots = new ulong[SlotsFor(capacity)];
        _mask = _slots.Length - 1;
        for (int i = 0; i < Count; i++)
        {
            ulong hash = _hashes[i];
            int slot = (int)hash & _mask;
            while (_slots[slot] != 0)
            {
                slot = (slot + 1) & _mask;
            }

            _slots[slot] = ((hash >> 32) << 32) | (uint)(i + 1);
        }
    }
}
