namespace Roost.Puzzle;

/// <summary>
/// The search moves between positions with interchangeable stands sorted; this plays its
/// line on the real board, mapping each move back to the stands that hold those birds.
/// </summary>
internal static class SolutionReplay
{
    public static IReadOnlyList<PuzzleMove> Replay(PuzzleBoard start, IReadOnlyList<PuzzleMove> keyOrderLine, bool symmetry)
    {
        var board = start.Clone();
        var played = new PuzzleMove[keyOrderLine.Count];
        Span<ulong> stands = stackalloc ulong[board.StandCount];
        Span<byte> order = stackalloc byte[board.StandCount];
        for (int i = 0; i < keyOrderLine.Count; i++)
        {
            board.Canonicalise(stands, order, symmetry);
            var move = new PuzzleMove(order[keyOrderLine[i].From], order[keyOrderLine[i].To]);
            board.Apply(move);
            played[i] = move;
        }

        return played;
    }
}
