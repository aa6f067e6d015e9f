using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

public class BombReachTests
{
    public static IEnumerable<object[]> Cases => SolverCases.All();

    // The watch drops every position the check calls out of reach: none of them may still be winnable.
    [Theory]
    [MemberData(nameof(Cases))]
    public void No_position_called_out_of_reach_can_be_won(string name)
    {
        var board = SolverCases.Board(name);
        var random = new Random(name.Length * 7);
        var moves = new PuzzleMove[board.MaxMoveCount];
        for (int step = 0; step < 12 && !board.IsWon && !board.IsLost; step++)
        {
            if (!BombReach.AllInReach(board))
            {
                Assert.Equal(-1, NaiveBfs.ShortestWin(board));
            }

            int count = board.GenerateMoves(moves);
            if (count == 0)
            {
                break;
            }

            board.Apply(moves[random.Next(count)]);
        }
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void A_bomb_kind_under_one_run_needs_two_moves(int movesLeft, bool inReach)
    {
        // The 0s complete only once the 1 above them has left and a 0 has come: two moves.
        var board = BoardText.Board("0001|1110|", Mechanics.Bomb(0, 1, movesLeft));

        Assert.Equal(inReach, BombReach.AllInReach(board));
        Assert.Equal(inReach, Solver.IsWinnable(board, SolverOptions.Default));
    }
}
