/*
 * Checks when a stand completes: it must be full and hold one kind, with closed eggs allowed only
 * above the topmost real bird. The first test makes one move on a whole board and compares the
 * outcome and the stands, the second asks `StandCompletion` directly, and the third checks that a
 * won board is closed to play.
 */
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

public class CompletionTests
{
    // Board, move, whether the target completed (and its kind), the stands afterwards, won.
    public static TheoryData<string, string, bool, int, string, bool> Moves => new()
    {
        { "333|3", "1>0", true, 3, "|", true },
        { "3|333|11", "0>1", true, 3, "||11", false },
        { "5:3333|3", "1>0", true, 3, "|", true },
        { "6:12|4:2222", "1>0", false, 0, "122222|", false },
        { "4:3|5:333", "0>1", false, 0, "|3333", false },
        { "3|233", "0>1", false, 0, "|2333", false },
        { "3|E333", "0>1", false, 0, "|E*333|99", false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_full_stand_of_one_kind_completes_and_empties_at_once(
        string text, string move, bool completed, int kind, string after, bool won)
    {
        var board = BoardText.Board(text);

        var result = board.TryMove(MoveText.Parse(move)[0]);

        Assert.Equal(MoveOutcome.Moved, result.Outcome);
        Assert.Equal(completed, result.Completed);
        // Without a completion 0 is compared with 0, so the kind in those rows of the table is
        // only a filler.
        Assert.Equal(kind, completed ? result.CompletedKind : 0);
        Assert.Equal(after, BoardText.Stands(board));
        Assert.Equal(won, board.IsWon);
    }

    // Top first; 'E' a closed egg. Eggs above the topmost real bird do not count.
    [Theory]
    [InlineData("E333", true)]
    [InlineData("EE33", true)]
    [InlineData("EEEE", true)]
    [InlineData("3E33", false)]
    [InlineData("333E", false)]
    [InlineData("3332", false)]
    [InlineData("333", false)]
    public void Closed_eggs_on_top_do_not_keep_a_full_stand_from_completing(string topFirst, bool complete)
    {
        // The rows are written top first, but the birds are passed bottom first. "333E" therefore
        // has its egg at the bottom, which blocks completion like the "E333" in the table above,
        // written bottom first.
        var birds = topFirst.Reverse()
            .Select(c => BirdCode.Make(c == 'E' ? BirdCode.EggKind : c - '0', locked: c == 'E', tag: 0))
            .ToArray();

        Assert.Equal(complete, StandCompletion.IsComplete(birds, capacity: 4));
    }

    [Fact]
    public void No_move_is_made_on_a_won_board()
    {
        // The fourth 3 completes the only birds on the board, and a board with no birds left is
        // won.
        var board = BoardText.Board("333|3|");
        board.TryMove(new PuzzleMove(1, 0));

        Assert.True(board.IsWon);
        Assert.Equal(0, board.GenerateMoves(new PuzzleMove[board.MaxMoveCount]));
        Assert.Equal(MoveOutcome.GameOver, board.TryMove(new PuzzleMove(0, 1)).Outcome);
    }
}
