/*
 * Shows an egg on the board while closed, when it hides its bird's kind, and once opened, when
 * that bird plays as itself.
 */
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

public class EggTests
{
    [Fact]
    public void A_closed_egg_reads_as_no_kind_and_takes_any_bird()
    {
        var board = BoardText.Board("12|3", Mechanics.Egg(0, 0, 3, 0));

        Assert.Equal(-100, board.KindAt(0, 1));
        Assert.True(board.TryMove(new PuzzleMove(1, 0)).Moved);
        Assert.Equal("1E*3", BoardText.Stand(board, 0));
    }

    [Fact]
    public void The_opened_bird_moves_with_its_own_kind()
    {
        var board = BoardText.Board("12|000|0|2|222", Mechanics.Egg(0, 0, 0, 0));
        // Completing the 0s uses the hammer and opens the egg, so the 2 can then fill stand 4.
        MoveText.Play(board, "2>1");

        var result = board.TryMove(new PuzzleMove(0, 4));

        Assert.True(result.Completed);
        Assert.Equal(2, result.CompletedKind);
        Assert.Equal("1|||2|", BoardText.Stands(board));
    }
}
