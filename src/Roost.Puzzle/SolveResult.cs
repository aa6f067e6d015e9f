namespace Roost.Puzzle;

/// <summary>The outcome of a search: the status, the shortest line when solved, and the effort spent.</summary>
public sealed record SolveResult(SolveStatus Status, IReadOnlyList<PuzzleMove> Moves, long StatesExplored, TimeSpan Elapsed)
{
    public int MoveCount => Status == SolveStatus.Solved ? Moves.Count : -1;
}
