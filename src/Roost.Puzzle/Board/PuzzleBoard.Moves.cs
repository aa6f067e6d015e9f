using System.Buffers.Binary;

namespace Roost.Puzzle;

/// <summary>The move rule: which taps move birds, how many, and what a move sets off.</summary>
public sealed partial class PuzzleBoard
{
    private const int Stride = BoardLayout.SlotStride;

    /// <summary>Writes every move that moves at least one bird; returns how many.</summary>
    public int GenerateMoves(Span<PuzzleMove> buffer)
    {
        int stands = StandCount;
        if (IsLost)
        {
            return 0;
        }

        Span<byte> run = stackalloc byte[BoardLayout.MaxStands];
        Span<byte> top = stackalloc byte[BoardLayout.MaxStands];
        Span<byte> free = stackalloc byte[BoardLayout.MaxStands];
        for (int s = 0; s < stands; s++)
        {
            int count = CountOf(s);
            run[s] = (byte)MovableRun(s);
            top[s] = count == 0 ? (byte)0 : (byte)BirdCode.Nibble(TopBird(s));
            free[s] = (byte)(_layout.Capacities[s] - count);
        }

        int written = 0;
        for (int from = 0; from < stands; from++)
        {
            if (run[from] == 0)
            {
                continue;
            }

            for (int to = 0; to < stands; to++)
            {
                if (to == from || free[to] == 0)
                {
                    continue;
                }

                int landing = top[to];
                if (landing != 0 && landing != BirdCode.EggNibble && landing != top[from])
                {
                    continue;
                }

                if (written == buffer.Length)
                {
                    throw new ArgumentException($"the buffer holds {buffer.Length} moves; {MaxMoveCount} always suffice", nameof(buffer));
                }

                buffer[written++] = new PuzzleMove((byte)from, (byte)to);
            }
        }

        return written;
    }

    /// <summary>How many birds a tap on <paramref name="from"/> then <paramref name="to"/> would move.</summary>
    public bool TryGetMoveCount(int from, int to, out int birds)
    {
        birds = 0;
        if ((uint)from >= (uint)StandCount || (uint)to >= (uint)StandCount || IsLost)
        {
            return false;
        }

        birds = MoveCount(from, to);
        return birds > 0;
    }

    /// <summary>Plays a tap pair as the game would: moves birds when allowed, else reports why not.</summary>
    public MoveResult TryMove(PuzzleMove move)
    {
        int from = move.From;
        int to = move.To;
        if (from == to || from >= StandCount || to >= StandCount)
        {
            return new MoveResult(MoveOutcome.NoMove, 0, false, 0);
        }

        if (IsLost || IsWon)
        {
            return new MoveResult(MoveOutcome.GameOver, 0, false, 0);
        }

        if (CountOf(to) == _layout.Capacities[to])
        {
            return new MoveResult(MoveOutcome.TargetFull, 0, false, 0);
        }

        int birds = MoveCount(from, to);
        if (birds == 0)
        {
            return new MoveResult(MoveOutcome.Refused, 0, false, 0);
        }

        var token = ApplyCore(from, to, birds);
        int completedKind = token.Completed ? BirdCode.Kind((byte)(token.TargetBirds >> ((_layout.Capacities[to] - 1) * 8))) : 0;
        return new MoveResult(MoveOutcome.Moved, birds, token.Completed, completedKind);
    }

    /// <summary>Makes a legal move and returns what undoes it; throws for a move that moves nothing.</summary>
    public UndoToken Apply(PuzzleMove move)
    {
        if (!TryGetMoveCount(move.From, move.To, out int birds))
        {
            throw new InvalidOperationException($"{move} moves no bird on this board");
        }

        return ApplyCore(move.From, move.To, birds);
    }

    /// <summary>
    /// A player's undo: the move goes back, but a mechanic released (or waiting only for its
    /// carrier) before it stays so, and what it freed stays free. The search uses the exact <see cref="Undo"/>.
    /// </summary>
    public void UndoKeepingReleases(in UndoToken token)
    {
        var rules = _layout.Rules;
        Span<byte> before = rules.Length <= 64 ? stackalloc byte[rules.Length] : new byte[rules.Length];
        for (int i = 0; i < rules.Length; i++)
        {
            before[i] = (byte)Status(rules[i].Index);
        }

        Undo(token);
        for (int i = 0; i < rules.Length; i++)
        {
            var kept = (MechanicStatus)before[i];
            if (kept is MechanicStatus.Pending or MechanicStatus.Released && Status(rules[i].Index) != kept)
            {
                SetStatus(rules[i].Index, kept);
                if (kept == MechanicStatus.Released)
                {
                    rules[i].Reapply(this);
                }
            }
        }
    }

    /// <summary>Takes back the last applied move (tokens go back in reverse order).</summary>
    public void Undo(in UndoToken token)
    {
        RollBack(token.JournalMark);
        int from = token.From;
        int to = token.To;
        int moved = token.Moved;
        if (token.Completed)
        {
            BinaryPrimitives.WriteUInt64LittleEndian(_cells.AsSpan(to * Stride, Stride), token.TargetBirds);
            _cells[_layout.CountOffset + to] = _layout.Capacities[to];
        }

        int fromCount = CountOf(from) + moved;
        int toCount = CountOf(to) - moved;
        int fromBase = from * Stride;
        int toBase = to * Stride;
        for (int i = 0; i < moved; i++)
        {
            _cells[fromBase + fromCount - 1 - i] = _cells[toBase + toCount + i];
            _cells[toBase + toCount + i] = 0;
        }

        _cells[_layout.CountOffset + from] = (byte)fromCount;
        _cells[_layout.CountOffset + to] = (byte)toCount;
    }

    /// <summary>Birds that would move; 0 when the tap pair is not a move. The board must not be lost.</summary>
    internal int MoveCount(int from, int to)
    {
        if (from == to)
        {
            return 0;
        }

        int free = _layout.Capacities[to] - CountOf(to);
        int run = free == 0 ? 0 : MovableRun(from);
        if (run == 0)
        {
            return 0;
        }

        if (CountOf(to) > 0)
        {
            int landing = BirdCode.Nibble(TopBird(to));
            if (landing != BirdCode.EggNibble && landing != BirdCode.Nibble(TopBird(from)))
            {
                return 0;
            }
        }

        return Math.Min(run, free);
    }

    /// <summary>Same-kind birds from the top down, stopping at the first locked one.</summary>
    internal int MovableRun(int stand)
    {
        int count = CountOf(stand);
        int start = stand * Stride;
        int run = 0;
        int nibble = count == 0 ? 0 : BirdCode.Nibble(_cells[start + count - 1]);
        for (int i = count - 1; i >= 0; i--)
        {
            byte bird = _cells[start + i];
            if (BirdCode.IsLocked(bird) || BirdCode.Nibble(bird) != nibble)
            {
                break;
            }

            run++;
        }

        return run;
    }

    internal UndoToken ApplyCore(int from, int to, int birds)
    {
        int mark = _journalCount;
        int fromCount = CountOf(from);
        int toCount = CountOf(to);
        int fromBase = from * Stride;
        int toBase = to * Stride;

        // The first bird to leave (the source's top) takes the lowest free slot.
        for (int i = 0; i < birds; i++)
        {
            _cells[toBase + toCount + i] = _cells[fromBase + fromCount - 1 - i];
            _cells[fromBase + fromCount - 1 - i] = 0;
        }

        toCount += birds;
        _cells[_layout.CountOffset + from] = (byte)(fromCount - birds);
        _cells[_layout.CountOffset + to] = (byte)toCount;

        var target = _cells.AsSpan(toBase, toCount);
        bool completed = StandCompletion.IsComplete(target, _layout.Capacities[to]);
        ulong targetBirds = 0;
        int completedKind = 0;
        if (completed)
        {
            targetBirds = StandBits(to);
            completedKind = BirdCode.Kind(target[toCount - 1]);
            FlyOff(to);
        }

        if (_layout.Rules.Length > 0)
        {
            RunMechanics(completed, completedKind);
        }

        return new UndoToken((byte)from, (byte)to, (byte)birds, completed, targetBirds, mark);
    }

    /// <summary>A completed stand empties at once; followed birds on it are marked as flown.</summary>
    private void FlyOff(int stand)
    {
        int start = stand * Stride;
        int count = CountOf(stand);
        if (_layout.TrackedBirds > 0)
        {
            for (int i = 0; i < count; i++)
            {
                int tag = BirdCode.Tag(_cells[start + i]);
                if (tag != 0)
                {
                    WriteCell(_layout.FlownOffset + tag - 1, 1);
                }
            }
        }

        _cells.AsSpan(start, Stride).Clear();
        _cells[_layout.CountOffset + stand] = 0;
    }

    // Every mechanic hears the move first, in list order as the game tells them; releases
    // that wait for a carrier to fly off come after, so none of them changes a kind that a
    // later mechanic in the list compares against during the same move.
    private void RunMechanics(bool completed, int completedKind)
    {
        var rules = _layout.Rules;
        for (int i = 0; i < rules.Length; i++)
        {
            if (Status(i) == MechanicStatus.Active)
            {
                rules[i].OnMove(this, completed, completedKind);
            }
        }

        if (!completed)
        {
            return;
        }

        for (int i = 0; i < rules.Length; i++)
        {
            if (Status(i) == MechanicStatus.Pending)
            {
                rules[i].OnCompletionWhilePending(this);
            }
        }
    }
}
