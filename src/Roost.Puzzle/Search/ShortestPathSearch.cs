using System.Diagnostics;

namespace Roost.Puzzle;

/// <summary>
/// A* over packed positions with an admissible lower bound: the first solved position
/// taken off the open list is reached by a shortest line. A position found again by a
/// shorter line is reopened, so the bound need not be consistent.
/// </summary>
internal sealed class ShortestPathSearch
{
    private readonly PuzzleBoard _start;
    private readonly PuzzleBoard _board;
    private readonly SolverOptions _options;
    private readonly StateTable _table;
    private readonly OpenList _open = new();
    private readonly PagedArray<SearchNode> _nodes = new();
    private readonly ulong[] _childKeys;
    private readonly ulong[] _childHashes;
    private readonly ulong[] _wantedHashes;
    private readonly int[] _childBounds;
    private readonly bool[] _childWanted;
    private readonly BoundTally _tally;
    private ulong _touched; // keeps the slot reads of Touch from being dropped

    public ShortestPathSearch(PuzzleBoard start, SolverOptions options)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentOutOfRangeException.ThrowIfLessThan(options.MaxStates, 1L, nameof(options));
        _start = start;
        _board = start.Clone();
        _options = options;
        _table = new StateTable(start.KeyWords, options.MaxStates);
        _childKeys = new ulong[start.MaxMoveCount * start.KeyWords];
        _childHashes = new ulong[start.MaxMoveCount];
        _wantedHashes = new ulong[start.MaxMoveCount];
        _childBounds = new int[start.MaxMoveCount];
        _childWanted = new bool[start.MaxMoveCount];
        _tally = new BoundTally(options.LeanSearch);
    }

    public SolveResult Run()
    {
        long began = Stopwatch.GetTimestamp();
        var status = Search(out int goal);
        IReadOnlyList<PuzzleMove> line = status == SolveStatus.Solved
            ? SolutionReplay.Replay(_start, CanonicalLine(goal), _options.UseSymmetry)
            : [];
        return new SolveResult(status, line, _table.Count, Stopwatch.GetElapsedTime(began));
    }

    private SolveStatus Search(out int goal)
    {
        goal = -1;
        if (Doomed())
        {
            return SolveStatus.Unsolvable;
        }

        Span<ulong> key = stackalloc ulong[_board.KeyWords];
        Span<PuzzleMove> moves = stackalloc PuzzleMove[_board.MaxMoveCount];
        ulong hash = _board.WriteKey(key, _options.UseSymmetry);
        int root = _table.FindOrAdd(key, hash, out _);
        _nodes.Reserve(root);
        Record(root, 0, Heuristic.LowerBound(_board, _options.LeanSearch), -1, default);

        while (_open.TryPop(out int node, out int f))
        {
            ref var popped = ref _nodes[node];
            if (f != popped.Moves + popped.Bound)
            {
                continue; // superseded by a shorter line to the same position
            }

            int depth = popped.Moves;
            _board.LoadKey(_table.Key(node), _start, depth);
            if (_board.IsWon)
            {
                goal = node;
                return SolveStatus.Solved;
            }

            int count = _board.GenerateMoves(moves);
            int later = WriteChildKeys(moves[..count], depth, f, popped.Fresh);
            for (int i = 0; i < count; i++)
            {
                if (!_childWanted[i])
                {
                    continue;
                }

                var move = moves[i];
                int child = _table.FindOrAdd(ChildKey(i), _childHashes[i], out bool added);
                if (child < 0)
                {
                    return SolveStatus.Unknown;
                }

                if (added)
                {
                    _nodes.Reserve(child);
                    Record(child, depth + 1, _childBounds[i], node, move);
                }
                else if (depth + 1 < _nodes[child].Moves)
                {
                    Record(child, depth + 1, _nodes[child].Bound, node, move);
                }
            }

            if (later < int.MaxValue)
            {
                // Every child left out costs at least this much: a truer bound for the node itself.
                ref var deferred = ref _nodes[node];
                deferred.Bound = (byte)Math.Min(later - depth, byte.MaxValue);
                deferred.Fresh = false;
                _open.Push(node, depth + deferred.Bound);
            }
        }

        return SolveStatus.Unsolvable;
    }

    /// <summary>
    /// Keys of the children this pop stores, then one pass that reads their slots: the table's
    /// cache misses then overlap instead of waiting one after another. A fresh pop stores the
    /// children whose estimate is at most its own; a later pop of the same node those whose
    /// estimate has now come up. Returns the lowest estimate left for later, or int.MaxValue.
    /// </summary>
    private int WriteChildKeys(ReadOnlySpan<PuzzleMove> moves, int depth, int f, bool fresh)
    {
        int later = int.MaxValue;
        int wanted = 0;
        _tally.Load(_board);
        for (int i = 0; i < moves.Length; i++)
        {
            var move = moves[i];
            var token = _board.ApplyCore(move.From, move.To, _board.MoveCount(move.From, move.To));
            _childWanted[i] = false;
            if (!Doomed())
            {
                int bound = token.Completed ? Heuristic.LowerBound(_board, _options.LeanSearch) : _tally.After(_board, move.From, move.To);
                int estimate = depth + 1 + Math.Min(bound, byte.MaxValue);
                _childBounds[i] = bound;
                if (!_options.LeanSearch || (fresh ? estimate <= f : estimate == f))
                {
                    _childWanted[i] = true;
                    _childHashes[i] = _board.WriteKey(ChildKey(i), _options.UseSymmetry);
                    _wantedHashes[wanted++] = _childHashes[i];
                }
                else if (estimate > f)
                {
                    later = Math.Min(later, estimate);
                }
            }

            _board.Undo(token);
        }

        _touched += _table.Touch(_wantedHashes.AsSpan(0, wanted));
        return later;
    }

    /// <summary>Lost, or (for the lean search) a bomb will go off before any line can defuse it.</summary>
    private bool Doomed() => _board.IsLost || (_options.LeanSearch && !BombReach.AllInReach(_board));

    private Span<ulong> ChildKey(int i) => _childKeys.AsSpan(i * _board.KeyWords, _board.KeyWords);

    private void Record(int node, int depth, int bound, int parent, PuzzleMove move)
    {
        ref var entry = ref _nodes[node];
        entry.Moves = (ushort)depth;
        entry.Bound = (byte)Math.Min(bound, byte.MaxValue);
        entry.Parent = parent;
        entry.Via = (ushort)((move.From << 8) | move.To);
        entry.Fresh = true;
        _open.Push(node, depth + entry.Bound);
    }

    /// <summary>The moves from the root to the goal, each in the key order of the position it was made from.</summary>
    private List<PuzzleMove> CanonicalLine(int goal)
    {
        var line = new List<PuzzleMove>();
        for (int node = goal; _nodes[node].Parent >= 0; node = _nodes[node].Parent)
        {
            ushort via = _nodes[node].Via;
            line.Add(new PuzzleMove((byte)(via >> 8), (byte)via));
        }

        line.Reverse();
        return line;
    }
}
