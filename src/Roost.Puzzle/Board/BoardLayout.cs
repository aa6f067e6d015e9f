namespace Roost.Puzzle;

/// <summary>
/// What never changes on a board: the stands' capacities, the mechanics' rules and where
/// every piece of state lives in the cell array. Shared by a board and all its clones.
/// </summary>
/// <remarks>
/// Cells: birds (8 bytes a stand, bottom first, zero-padded), one count per stand, one
/// status per mechanic, the mechanics' keyed bytes, their unkeyed bytes, one flown flag
/// per followed bird.
/// </remarks>
internal sealed class BoardLayout
{
    public const int SlotStride = 8;
    public const int MaxStands = 16;
    private const int CountBits = 4;

    public BoardLayout(byte[] capacities, MechanicRule[] rules, int trackedBirds, bool anyLock, int totalBirds)
    {
        Capacities = capacities;
        Rules = rules;
        TrackedBirds = trackedBirds;
        StandCount = capacities.Length;
        MinCapacity = capacities.Min();
        CountOffset = StandCount * SlotStride;
        StatusOffset = CountOffset + StandCount;
        int next = StatusOffset + rules.Length;
        KeyedOffset = next;
        foreach (var rule in rules)
        {
            rule.KeyedOffset = next;
            next += rule.KeyedBytes;
        }

        KeyedLength = next - StatusOffset;
        foreach (var rule in rules)
        {
            rule.UnkeyedOffset = next;
            next += rule.UnkeyedBytes;
        }

        FlownOffset = next;
        CellCount = next + trackedBirds;
        LockBits = anyLock ? 1 : 0;
        TagBits = trackedBirds switch { 0 => 0, 1 => 1, <= 3 => 2, _ => 3 };
        BirdBits = 4 + LockBits + TagBits;
        ulong kept = 0x0FUL | (ulong)(anyLock ? BirdCode.LockBit : 0) | ((ulong)((1 << TagBits) - 1) << 5);
        KeptBirdBits = kept * 0x0101010101010101UL;
        int keyBits = (StandCount * CountBits) + (totalBirds * BirdBits) + (KeyedLength * 8);
        KeyWords = Math.Max(1, (keyBits + 63) / 64);
        CapacityClasses = capacities.Distinct()
            .Select(c => Enumerable.Range(0, StandCount).Where(s => capacities[s] == c).ToArray())
            .Where(group => group.Length > 1)
            .ToArray();
        BombRules = rules.OfType<BombRule>().ToArray();
    }

    public int StandCount { get; }

    public byte[] Capacities { get; }

    public int MinCapacity { get; }

    public MechanicRule[] Rules { get; }

    public BombRule[] BombRules { get; }

    public int TrackedBirds { get; }

    public int CountOffset { get; }

    public int StatusOffset { get; }

    public int KeyedOffset { get; }

    /// <summary>Statuses plus keyed bytes: the mechanic part of a position.</summary>
    public int KeyedLength { get; }

    public int FlownOffset { get; }

    public int CellCount { get; }

    public int LockBits { get; }

    public int TagBits { get; }

    public int BirdBits { get; }

    /// <summary>In every byte of a stand read as a ulong, the bits of a bird its key keeps.</summary>
    public ulong KeptBirdBits { get; }

    public int KeyWords { get; }

    /// <summary>Stands grouped by capacity (groups of two or more): only these can stand in for each other.</summary>
    public int[][] CapacityClasses { get; }
}
