namespace Roost.Puzzle;

/// <summary>Exact search over a board: shortest solutions, winnability and hints.</summary>
public static class Solver
{
    public static SolveResult Solve(PuzzleBoard start, SolverOptions options) => throw new NotImplementedException();

    public static SolveResult Solve(BoardSetup setup, SolverOptions options) => Solve(PuzzleBoard.FromSetup(setup), options);

    public static bool? IsWinnable(PuzzleBoard board, SolverOptions options) => throw new NotImplementedException();

    public static PuzzleMove? BestMove(PuzzleBoard board, SolverOptions options) => throw new NotImplementedException();
}
