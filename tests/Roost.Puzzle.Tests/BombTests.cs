/*
 * Covers how bombs count down, how they are defused and how they end a game. Each test plays moves
 * written as "from>to" on a small board and then reads the moves left or the lost state. A move
 * takes one from each live bomb, and a count of zero loses. Completing a stand of the kind the
 * bomb bird shows stops its count, even when the bomb bird is not on that stand.
 */
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

public class BombTests
{
    // Stands 0 and 1 trade a 0 back and forth; 2>3 completes the 1s with the bomb bird,
    // 5>3 completes them without it; 0>4 1>4 completes the 0s.
    private const string Board = "0|0|1|111|00|1";

    // Moves, moves left afterwards (-1: exploded).
    public static TheoryData<string, int> Counts => new()
    {
        { "", 3 },
        { "0>1", 2 },
        { "0>1 1>0", 1 },
        { "0>1 1>0 0>1", -1 },
        { "0>4 1>4", 1 },
        { "2>3 0>1 1>0 0>1 1>0", 3 },
        { "5>3 0>1 1>0 0>1 1>0", 3 },
        { "0>1 2>3 1>0 0>1 1>0", 2 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Every_move_counts_until_the_bomb_kind_completes_and_zero_loses(string moves, int left)
    {
        // From 3, two trades leave 1 and a third loses. When the 1s complete first, the count
        // stays at 3, as the completing move costs nothing either.
        var board = BoardText.Board(Board, Mechanics.Bomb(2, 0, 3));

        MoveText.Play(board, moves);

        Assert.Equal(left < 0, board.IsLost);
        if (left >= 0)
        {
            Assert.Equal(left, board.BombMovesLeft(0));
        }
    }

    [Fact]
    public void A_lost_board_takes_no_more_moves_and_is_not_won()
    {
        // After this move 2>3 would still fit and complete the 1s, so the refusals below come from
        // the loss and not from a stuck board.
        var board = BoardText.Board("0|0|1|111", Mechanics.Bomb(2, 0, 1));
        MoveText.Play(board, "0>1");

        Assert.True(board.IsLost);
        Assert.False(board.IsWon);
        Assert.Equal(0, board.GenerateMoves(new PuzzleMove[board.MaxMoveCount]));
        Assert.False(board.TryGetMoveCount(1, 0, out _));
        Assert.Equal(MoveOutcome.GameOver, board.TryMove(new PuzzleMove(1, 0)).Outcome);
        Assert.Equal(SolveStatus.Unsolvable, Solver.Solve(board, SolverOptions.Default).Status);
        Assert.False(Solver.IsWinnable(board, SolverOptions.Default));
    }

    [Fact]
    public void A_move_that_completes_the_bomb_kind_on_its_last_count_defuses_it()
    {
        // Completion is settled before the count: 2>3 would otherwise bring the bomb to zero, and
        // 0>1 shows that it no longer counts.
        var board = BoardText.Board(Board, Mechanics.Bomb(2, 0, 1));

        MoveText.Play(board, "2>3 0>1");

        Assert.False(board.IsLost);
    }

    [Fact]
    public void Each_bomb_counts_every_move()
    {
        var board = BoardText.Board(Board, Mechanics.Bomb(2, 0, 3), Mechanics.Bomb(4, 1, 5));

        MoveText.Play(board, "0>1 2>3");

        // The first move takes the bombs from 3 and 5 to 2 and 4; the second defuses the first at
        // 2 and takes the other to 3.
        Assert.Equal(2, board.BombMovesLeft(0));
        Assert.Equal(3, board.BombMovesLeft(1));
    }

    [Fact]
    public void Undo_gives_a_counted_move_back()
    {
        var board = BoardText.Board(Board, Mechanics.Bomb(2, 0, 3));
        var tokens = MoveText.Play(board, "0>1 1>0");

        // `Play` returns a token for each move, and the last move is the one undone: the count
        // goes from 1 back to 2.
        board.Undo(tokens[1]);

        Assert.Equal(2, board.BombMovesLeft(0));
    }

    [Fact]
    public void A_bomb_bird_inside_a_closed_egg_is_not_defused_by_its_real_kind()
    {
        // The bomb sits on stand 2's 1, which is in an egg whose hammer never comes.
        var board = BoardText.Board("0|0|E1|111|1", Mechanics.Bomb(2, 0, 3));

        MoveText.Play(board, "4>3");

        Assert.Equal(2, board.BombMovesLeft(0));
    }
}
