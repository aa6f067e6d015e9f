/*
 * Holds the solver to a plain breadth-first search over the boards of SolverCases. Solve must
 * match it in status and length, BestMove must begin a win of that length, and IsWinnable must
 * agree with Solve. Further tests cover the edges: boards already won, boards with no win, and
 * searches cut short by MaxStates, where the answer is unknown and not a guess.
 */
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

public class SolverTests
{
    public static IEnumerable<object[]> Cases => SolverCases.All();

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_solution_wins_and_is_as_short_as_plain_search(string name)
    {
        var board = SolverCases.Board(name);
        int shortest = NaiveBfs.ShortestWin(board);

        var result = Solver.Solve(board, SolverOptions.Default);

        // Plain search gives -1 when there is no win, the same value Solve reports as its
        // MoveCount, so the two lengths compare directly in both cases.
        Assert.Equal(shortest < 0 ? SolveStatus.Unsolvable : SolveStatus.Solved, result.Status);
        Assert.Equal(shortest, result.MoveCount);
        var replay = board.Clone();
        foreach (var move in result.Moves)
        {
            replay.Apply(move);
        }

        // With no win the move list is empty, so the replay is still the starting board and must
        // not be won.
        Assert.Equal(shortest >= 0, replay.IsWon);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Folding_interchangeable_stands_changes_no_length(string name)
    {
        var board = SolverCases.Board(name);

        var folded = Solver.Solve(board, SolverOptions.Default);
        // The plain run keeps positions apart that differ by swapped stands; folding them may save
        // work but must not alter the answer.
        var plain = Solver.Solve(board, SolverOptions.Default with { UseSymmetry = false });

        Assert.Equal(plain.Status, folded.Status);
        Assert.Equal(plain.MoveCount, folded.MoveCount);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Winnability_agrees_with_the_solver(string name)
    {
        var board = SolverCases.Board(name);

        bool solved = Solver.Solve(board, SolverOptions.Default).Status == SolveStatus.Solved;

        // IsWinnable can also return null for unknown, which would fail here whichever way Solve
        // went.
        Assert.Equal(solved, Solver.IsWinnable(board, SolverOptions.Default));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_best_move_starts_a_shortest_win(string name)
    {
        var board = SolverCases.Board(name);
        int shortest = NaiveBfs.ShortestWin(board);

        var best = Solver.BestMove(board, SolverOptions.Default);

        // There is no best move both when the board is already won (0) and when it can't be won
        // (-1).
        Assert.Equal(shortest > 0, best.HasValue);
        if (best is { } move)
        {
            var next = board.Clone();
            next.Apply(move);
            // Several moves may be equally good, so the test asks for no particular one, just that
            // the rest of the win is one move shorter.
            Assert.Equal(shortest - 1, NaiveBfs.ShortestWin(next));
        }
    }

    [Fact]
    public void An_unwinnable_board_reports_it_with_no_line()
    {
        var board = SolverCases.Board("never fills");

        var result = Solver.Solve(board, SolverOptions.Default);

        Assert.Equal(SolveStatus.Unsolvable, result.Status);
        Assert.Empty(result.Moves);
        Assert.Equal(-1, result.MoveCount);
        // More than one state shows that the verdict came from searching beyond the start.
        Assert.True(result.StatesExplored > 1);
        Assert.Null(Solver.BestMove(board, SolverOptions.Default));
    }

    [Fact]
    public void A_won_board_is_solved_by_no_moves()
    {
        // Stands without birds count as won, so the solution has length 0 and there is no move to
        // suggest.
        var board = BoardText.Board("||");

        var result = Solver.Solve(board, SolverOptions.Default);

        Assert.Equal(SolveStatus.Solved, result.Status);
        Assert.Equal(0, result.MoveCount);
        Assert.True(Solver.IsWinnable(board, SolverOptions.Default));
        Assert.Null(Solver.BestMove(board, SolverOptions.Default));
    }

    [Theory]
    [InlineData("three kinds", 1)]
    [InlineData("three kinds", 5)]
    [InlineData("never fills", 20)]
    [InlineData("everything", 4)]
    public void An_effort_limit_too_small_gives_unknown(string name, int limit)
    {
        var board = SolverCases.Board(name);
        var options = SolverOptions.Default with { MaxStates = limit };

        var result = Solver.Solve(board, options);

        // Running out of states must not be reported as Unsolvable, since a win may lie beyond the
        // limit.
        Assert.Equal(SolveStatus.Unknown, result.Status);
        Assert.True(result.StatesExplored <= limit);
        Assert.Null(Solver.BestMove(board, options));
    }

    /// <summary>
    /// "never fills" appears twice: 20 states are too few to rule out a win, so the answer is null,
    /// while a million are enough to prove false.
    /// </summary>
    [Theory]
    [InlineData("never fills", 20, null)]
    [InlineData("never fills", 1_000_000, false)]
    [InlineData("bomb too short", 1_000_000, false)]
    [InlineData("bomb in time", 1_000_000, true)]
    public void Winnability_is_true_false_or_unknown_within_the_limit(string name, int limit, bool? winnable)
    {
        var board = SolverCases.Board(name);

        Assert.Equal(winnable, Solver.IsWinnable(board, SolverOptions.Default with { MaxStates = limit }));
    }

    // Board, moves played, moves on a bomb on stand 0's top bird (0: no bomb).
    [Theory]
    [InlineData("0101|1010", "", 0)]
    [InlineData("0001|1110|", "0>2", 2)]
    public void A_dead_end_is_not_winnable(string text, string moves, int bomb)
    {
        // With two moves on the bomb, wasting the first leaves no way to complete the bomb bird's 1s in time.
        var board = bomb == 0 ? BoardText.Board(text) : BoardText.Board(text, Mechanics.Bomb(0, 0, bomb));
        MoveText.Play(board, moves);

        // The board is not lost yet, so the solver has to find the dead end by looking ahead.
        Assert.False(board.IsLost);
        Assert.Equal(false, Solver.IsWinnable(board, SolverOptions.Default));
        Assert.Equal(SolveStatus.Unsolvable, Solver.Solve(board, SolverOptions.Default).Status);
    }

    [Fact]
    public void Positions_that_differ_by_swapping_equal_stands_share_a_hash()
    {
        // The same two stands in swapped order share a hash; below, the second stand holds the
        // same birds in another order and must not.
        Assert.Equal(BoardText.Board("0011|1100||").Hash, BoardText.Board("1100|0011||").Hash);
        Assert.NotEqual(BoardText.Board("0011|1100||").Hash, BoardText.Board("0011|1010||").Hash);
    }
}
