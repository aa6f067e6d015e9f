using Roost.Levels.Setup;

namespace Roost.Puzzle;

/// <summary>
/// A position of the puzzle as compact bytes: every stand's birds and every mechanic's
/// state. Moves are applied and undone in place without allocating.
/// </summary>
public sealed partial class PuzzleBoard
{
    private readonly BoardLayout _layout;
    private readonly byte[] _cells;

    internal PuzzleBoard(BoardLayout layout, byte[] cells)
    {
        _layout = layout;
        _cells = cells;
    }

    /// <summary>Reads a level; throws <see cref="ArgumentException"/> naming what is wrong with it.</summary>
    public static PuzzleBoard FromSetup(BoardSetup setup) => BoardSetupReader.Read(setup);

    public int StandCount => _layout.StandCount;

    /// <summary>Buffer length that always holds every move of <see cref="GenerateMoves"/>.</summary>
    public int MaxMoveCount => StandCount * (StandCount - 1);

    public bool IsLost
    {
        get
        {
            foreach (var bomb in _layout.BombRules)
            {
                if (Status(bomb.Index) == MechanicStatus.Failed)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Every stand is empty (and no bomb has gone off).</summary>
    public bool IsWon
    {
        get
        {
            var counts = _cells.AsSpan(_layout.CountOffset, StandCount);
            return !counts.ContainsAnyExcept((byte)0) && !IsLost;
        }
    }

    internal BoardLayout Layout => _layout;

    internal ReadOnlySpan<byte> Cells => _cells;

    public int Capacity(int stand) => _layout.Capacities[CheckStand(stand)];

    public int Count(int stand) => _cells[_layout.CountOffset + CheckStand(stand)];

    /// <summary>The kind of a bird counted from the closed end; -100 for a closed egg.</summary>
    public int KindAt(int stand, int fromBottom) => BirdCode.Kind(BirdAt(stand, fromBottom));

    public bool IsLocked(int stand, int fromBottom) => BirdCode.IsLocked(BirdAt(stand, fromBottom));

    /// <summary>Moves left on each bomb that is still counting, in level order.</summary>
    public int BombMovesLeft(int bomb) => _layout.BombRules[bomb].MovesLeft(this);

    public int BombCount => _layout.BombRules.Length;

    /// <summary>Mechanics on the board, in level order (entries that make no mechanic left out).</summary>
    public int MechanicCount => _layout.Rules.Length;

    public MechanicStatus StatusOf(int mechanic) => Status(_layout.Rules[mechanic].Index);

    public PuzzleBoard Clone() => new(_layout, (byte[])_cells.Clone());

    public override string ToString()
    {
        var text = new System.Text.StringBuilder();
        for (int s = 0; s < StandCount; s++)
        {
            text.Append(s == 0 ? "" : " | ").Append(Capacity(s)).Append(':');
            for (int i = 0; i < Count(s); i++)
            {
                int kind = KindAt(s, i);
                text.Append(kind == BirdCode.EggKind ? "E" : kind.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (IsLocked(s, i))
                {
                    text.Append('*');
                }
            }
        }

        return text.ToString();
    }

    internal int CountOf(int stand) => _cells[_layout.CountOffset + stand];

    internal byte TopBird(int stand) => _cells[(stand * BoardLayout.SlotStride) + CountOf(stand) - 1];

    internal ulong StandBits(int stand) =>
        System.Buffers.Binary.BinaryPrimitives.ReadUInt64LittleEndian(_cells.AsSpan(stand * BoardLayout.SlotStride, BoardLayout.SlotStride));

    private byte BirdAt(int stand, int fromBottom)
    {
        int count = Count(stand);
        if ((uint)fromBottom >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(fromBottom), fromBottom, $"stand {stand} holds {count} birds");
        }

        return _cells[(stand * BoardLayout.SlotStride) + fromBottom];
    }

    private int CheckStand(int stand)
    {
        if ((uint)stand >= (uint)StandCount)
        {
            throw new ArgumentOutOfRangeException(nameof(stand), stand, $"the board has {StandCount} stands");
        }

        return stand;
    }
}
