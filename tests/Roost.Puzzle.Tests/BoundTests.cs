using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

public class BoundTests
{
    public static IEnumerable<object[]> Cases => SolverCases.All();

    // A bound above the true distance would let the search return a line that is not shortest.
    [Theory]
    [MemberData(nameof(Cases))]
    public void Neither_bound_ever_exceeds_the_moves_left_in_random_play(string name)
    {
        var board = SolverCases.Board(name);
        var random = new Random(name.GetHashCode(StringComparison.Ordinal));
        var moves = new PuzzleMove[board.MaxMoveCount];
        for (int step = 0; step < 8 && !board.IsWon && !board.IsLost; step++)
        {
            int left = NaiveBfs.ShortestWin(board);
            if (left >= 0)
            {
                Assert.InRange(Heuristic.LowerBound(board, sharp: true), 0, left);
                Assert.InRange(Heuristic.LowerBound(board, sharp: false), 0, left);
            }

            int count = board.GenerateMoves(moves);
            if (count == 0)
            {
                break;
            }

            board.Apply(moves[random.Next(count)]);
        }
    }

    // The searches score most children from the two stands a move touched: that must be the whole bound.
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_tally_scores_every_child_as_the_whole_board_does(string name)
    {
        var board = SolverCases.Board(name);
        var random = new Random(name.Length);
        var moves = new PuzzleMove[board.MaxMoveCount];
        foreach (bool sharp in new[] { true, false })
        {
            var tally = new BoundTally(sharp);
            var walk = board.Clone();
            for (int step = 0; step < 12 && !walk.IsWon && !walk.IsLost; step++)
            {
                Assert.Equal(Heuristic.LowerBound(walk, sharp), tally.Load(walk));
                int count = walk.GenerateMoves(moves);
                for (int i = 0; i < count; i++)
                {
                    var token = walk.Apply(moves[i]);
                    if (!token.Completed)
                    {
                        Assert.Equal(Heuristic.LowerBound(walk, sharp), tally.After(walk, moves[i].From, moves[i].To));
                    }

                    walk.Undo(token);
                }

                if (count == 0)
                {
                    break;
                }

                walk.Apply(moves[random.Next(count)]);
            }
        }
    }

    [Fact]
    public void A_closed_egg_no_longer_hides_the_bottoms_that_must_move()
    {
        // Kinds 0 and 1 each sit at the bottom of two stands and can fill one, egg or not: one bottom
        // of each must move, besides the 1s on stand 0. The first bound saw only those 1s.
        var board = BoardText.Board("011|00|10|1|", Mechanics.Egg(2, 0, 1, 0));

        Assert.Equal(1, Heuristic.LowerBound(board, sharp: false));
        Assert.Equal(3, Heuristic.LowerBound(board, sharp: true));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_lean_search_finds_lines_as_short_as_the_first_search(string name)
    {
        var board = SolverCases.Board(name);

        var lean = Solver.Solve(board, SolverOptions.Default);
        var first = Solver.Solve(board, SolverOptions.Default with { LeanSearch = false });

        Assert.Equal(first.Status, lean.Status);
        Assert.Equal(first.MoveCount, lean.MoveCount);
    }
}
