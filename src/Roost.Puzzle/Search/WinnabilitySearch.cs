namespace Roost.Puzzle;

/// <summary>
/// Depth-first search for any win, trying the moves that most lower the bound first.
/// Every position is expanded once, except that while a bomb counts a position reached
/// in fewer moves (more moves left on the bomb) is worth trying again.
/// </summary>
internal sealed class WinnabilitySearch
{
    private readonly PuzzleBoard _board;
    private readonly SolverOptions _options;
    private readonly StateTable _table;
    private readonly int _stride;
    private readonly PagedArray<ushort> _reachedAt = new();
    private PuzzleMove[] _moves;
    private int[] _count;
    private int[] _next;
    private UndoToken[] _tokens;

    private readonly bool _revisitShorter;
    private readonly BoundTally _tally;

    /// <param name="revisitShorter">
    /// False looks at every position once even while a bomb counts: a win it finds is real,
    /// but "no win" is then no proof.
    /// </param>
    public WinnabilitySearch(PuzzleBoard start, SolverOptions options, bool revisitShorter = true)
    {
        _revisitShorter = revisitShorter;
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentOutOfRangeException.ThrowIfLessThan(options.MaxStates, 1L, nameof(options));
        _board = start.Clone();
        _options = options;
        _table = new StateTable(start.KeyWords, options.MaxStates);
        _stride = Math.Max(1, start.MaxMoveCount);
        _moves = new PuzzleMove[64 * _stride];
        _count = new int[64];
        _next = new int[64];
        _tokens = new UndoToken[64];
        _tally = new BoundTally(options.LeanSearch);
    }

    /// <summary>A position came back by a shorter line while a bomb counted, and was not searched again.</summary>
    public bool SkippedShorter { get; private set; }

    public bool? Run()
    {
        if (_board.IsWon)
        {
            return true;
        }

        if (Doomed())
        {
            return false;
        }

        Span<ulong> key = stackalloc ulong[_board.KeyWords];
        _table.FindOrAdd(key, _board.WriteKey(key, _options.UseSymmetry), out _);
        _reachedAt.Reserve(0);
        int depth = 0;
        Expand(0);
        while (true)
        {
            if (_next[depth] == _count[depth])
            {
                if (depth == 0)
                {
                    return false;
                }

                depth--;
                _board.Undo(_tokens[depth]);
                continue;
            }

            var move = _moves[(depth * _stride) + _next[depth]++];
            _tokens[depth] = _board.ApplyCore(move.From, move.To, _board.MoveCount(move.From, move.To));
            if (_board.IsWon)
            {
                return true;
            }

            int reached = depth + 1;
            int node = Doomed() ? -2 : Visit(key, reached);
            if (node == -1)
            {
                return null;
            }

            if (node == -2)
            {
                _board.Undo(_tokens[depth]);
                continue;
            }

            _reachedAt.Reserve(node);
            _reachedAt[node] = (ushort)Math.Min(reached, ushort.MaxValue);
            depth = reached;
            EnsureDepth(depth);
            Expand(depth);
        }
    }

    /// <summary>The position's index when it is worth expanding, -2 when it is not, -1 when the table is full.</summary>
    private int Visit(Span<ulong> key, int reached)
    {
        int node = _table.FindOrAdd(key, _board.WriteKey(key, _options.UseSymmetry), out bool added);
        if (node < 0)
        {
            return -1;
        }

        if (added)
        {
            return node;
        }

        if (reached >= _reachedAt[node] || !HasCountingBomb())
        {
            return -2;
        }

        SkippedShorter |= !_revisitShorter;
        return _revisitShorter ? node : -2;
    }

    /// <summary>Lost, or a bomb will go off before any line can defuse it.</summary>
    private bool Doomed() => _board.IsLost || !BombReach.AllInReach(_board);

    private bool HasCountingBomb()
    {
        foreach (var bomb in _board.Layout.BombRules)
        {
            if (_board.Status(bomb.Index) == MechanicStatus.Active)
            {
                return true;
            }
        }

        return false;
    }

    private void Expand(int depth)
    {
        var moves = _moves.AsSpan(depth * _stride, _stride);
        int count = _board.GenerateMoves(moves);
        Span<int> bounds = stackalloc int[count];
        _tally.Load(_board);
        for (int i = 0; i < count; i++)
        {
            var (from, to) = (moves[i].From, moves[i].To);
            var token = _board.ApplyCore(from, to, _board.MoveCount(from, to));
            bounds[i] = _board.IsLost ? int.MaxValue
                : token.Completed ? Heuristic.LowerBound(_board, _options.LeanSearch)
                : _tally.After(_board, from, to);
            _board.Undo(token);
        }

        // Insertion sort: a handful of moves, best bound first.
        for (int i = 1; i < count; i++)
        {
            var move = moves[i];
            int bound = bounds[i];
            int j = i;
            while (j > 0 && bounds[j - 1] > bound)
            {
                moves[j] = moves[j - 1];
                bounds[j] = bounds[j - 1];
                j--;
            }

            moves[j] = move;
            bounds[j] = bound;
        }

        _count[depth] = count;
        _next[depth] = 0;
    }

    private void EnsureDepth(int depth)
    {
        if (depth < _count.Length)
        {
            return;
        }

        int size = _count.Length * 2;
        Array.Resize(ref _moves, size * _stride);
        Array.Resize(ref _count, size);
        Array.Resize(ref _next, size);
        Array.Resize(ref _tokens, size);
    }
}
