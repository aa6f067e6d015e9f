/*
 * Solves one small board and checks its three-move answer against plain search, a quick sign that
 * the solver works.
 */
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

public class SmokeTests
{
    [Fact]
    public void Smoke()
    {
        var b = BoardText.Board("0001|1110|");
        var r = Solver.Solve(b, SolverOptions.Default);
        Assert.Equal(SolveStatus.Solved, r.Status);
        Assert.Equal(3, r.MoveCount);
        Assert.Equal(3, NaiveBfs.ShortestWin(b));
    }
}
