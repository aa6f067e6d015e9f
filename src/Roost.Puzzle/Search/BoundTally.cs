namespace Roost.Puzzle;

/// <summary>
/// The counts of <see cref="Heuristic"/> for one position, kept stand by stand, so that a
/// child whose move completed no stand is scored from the two stands the move touched:
/// without a completion no mechanic changes a bird, and no bird leaves the board.
/// </summary>
internal sealed class BoundTally(bool sharp)
{
    private readonly int[] _bottoms = new int[Heuristic.Nibbles];
    private readonly int[] _birds = new int[Heuristic.Nibbles];
    private readonly int[] _standRuns = new int[BoardLayout.MaxStands];
    private readonly int[] _standBottoms = new int[BoardLayout.MaxStands];
    private int _runs;
    private int _closedEggs;
    private int _minCapacity;

    /// <summary>Counts the position <paramref name="board"/> holds now; returns its bound.</summary>
    public int Load(PuzzleBoard board)
    {
        Array.Clear(_bottoms);
        Array.Clear(_birds);
        _runs = 0;
        _closedEggs = 0;
        _minCapacity = board.Layout.MinCapacity;
        for (int s = 0; s < board.StandCount; s++)
        {
            _standRuns[s] = Heuristic.Scan(board.StandBits(s), _birds, ref _closedEggs, out int bottom);
            _standBottoms[s] = bottom;
            _runs += _standRuns[s];
            _bottoms[bottom]++;
        }

        return Heuristic.Total(_runs, _bottoms, _birds, _closedEggs, _minCapacity, sharp);
    }

    /// <summary>The bound of <paramref name="board"/>, which is the loaded position after a move from one stand to another that completed nothing.</summary>
    public int After(PuzzleBoard board, int from, int to)
    {
        int unused = 0;
        int fromRuns = Heuristic.Scan(board.StandBits(from), default, ref unused, out int fromBottom);
        int toRuns = Heuristic.Scan(board.StandBits(to), default, ref unused, out int toBottom);
        int runs = _runs - _standRuns[from] - _standRuns[to] + fromRuns + toRuns;
        Shift(_standBottoms[from], fromBottom);
        Shift(_standBottoms[to], toBottom);
        int bound = Heuristic.Total(runs, _bottoms, _birds, _closedEggs, _minCapacity, sharp);
        Shift(toBottom, _standBottoms[to]);
        Shift(fromBottom, _standBottoms[from]);
        return bound;
    }

    private void Shift(int was, int now)
    {
        _bottoms[was]--;
        _bottoms[now]++;
    }
}
