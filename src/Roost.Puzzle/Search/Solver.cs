using Roost.Levels.Setup;

namespace Roost.Puzzle;

/// <summary>Exact search over a board: shortest solutions, winnability and hints.</summary>
public static class Solver
{
    /// <summary>A shortest winning line from <paramref name="start"/>, or a proof that none exists, within the effort limit.</summary>
    public static SolveResult Solve(PuzzleBoard start, SolverOptions options) => new ShortestPathSearch(start, options).Run();

    public static SolveResult Solve(BoardSetup setup, SolverOptions options) => Solve(PuzzleBoard.FromSetup(setup), options);

    /// <summary>Whether any win is reachable: true, false, or null when the effort limit came first.</summary>
    /// <remarks>
    /// While a bomb counts, a position reached again by a shorter line must be searched
    /// again, and a depth-first search may do that over and over. A first pass that looks at
    /// each position once finds most wins quickly; only when it skipped such a line and found
    /// no win does the full search run.
    /// </remarks>
    public static bool? IsWinnable(PuzzleBoard board, SolverOptions options)
    {
        var once = new WinnabilitySearch(board, options, revisitShorter: false);
        bool? found = once.Run();
        return found == true || !once.SkippedShorter ? found : new WinnabilitySearch(board, options).Run();
    }

    /// <summary>The first move of a shortest win; null when the board is won, cannot be won, or the limit came first.</summary>
    public static PuzzleMove? BestMove(PuzzleBoard board, SolverOptions options)
    {
        var result = Solve(board, options);
        return result.Status == SolveStatus.Solved && result.Moves.Count > 0 ? result.Moves[0] : null;
    }
}
