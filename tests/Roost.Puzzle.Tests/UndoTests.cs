/*
 * Covers the two ways to take back a move. Undo restores the exact earlier position, locks
 * included, while UndoKeepingReleases puts the birds back but leaves whatever the move released
 * open. Both take the UndoToken that Apply returned, and the tests hand tokens back newest first,
 * because a token describes the step from one particular position to the next.
 */
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

public class UndoTests
{
    public static IEnumerable<object[]> Seeds => RandomBoards.SeedRows();

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Undo_restores_every_byte_of_each_earlier_position(int seed)
    {
        var board = PuzzleBoard.FromSetup(RandomBoards.Make(seed));
        var random = new Random(seed);
        var moves = new PuzzleMove[board.MaxMoveCount];
        var positions = new Stack<byte[]>();
        var tokens = new Stack<UndoToken>();
        for (int step = 0; step < 40; step++)
        {
            int count = board.GenerateMoves(moves);
            if (count == 0)
            {
                break;
            }

            // The bytes are copied before the move, so each one pairs with the token of the move
            // that follows.
            positions.Push(board.Cells.ToArray());
            tokens.Push(board.Apply(moves[random.Next(count)]));
        }

        // Both stacks unwind together, the last move first, and every position on the way back is
        // compared.
        while (tokens.Count > 0)
        {
            board.Undo(tokens.Pop());
            Assert.Equal(positions.Pop(), board.Cells.ToArray());
        }
    }

    [Fact]
    public void Undo_of_a_completion_brings_the_stand_back_and_shuts_what_it_released()
    {
        // The search needs the exact earlier position, locks included.
        var board = BoardText.Board("12|333|3", Mechanics.Cage(0, 0, 3));
        var before = board.Cells.ToArray();
        // This completes the 3s on stand 1; the key on its top bird flies with them and the cage
        // on the 2 opens.
        var token = board.Apply(new PuzzleMove(2, 1));
        Assert.Equal("12||", BoardText.Stands(board));

        board.Undo(token);

        Assert.Equal("12*|333|3", BoardText.Stands(board));
        Assert.Equal(before, board.Cells.ToArray());
    }

    [Fact]
    public void A_players_undo_of_a_completion_brings_the_stand_back_but_keeps_the_cage_open()
    {
        var board = BoardText.Board("12|333|3", Mechanics.Cage(0, 0, 3));
        var token = board.Apply(new PuzzleMove(2, 1));
        Assert.Equal(MechanicStatus.Released, board.StatusOf(0));

        board.UndoKeepingReleases(token);

        // The 3s are back but the 2 has no '*', unlike after a plain Undo.
        Assert.Equal("12|333|3", BoardText.Stands(board));
        Assert.Equal(MechanicStatus.Released, board.StatusOf(0));
    }

    [Fact]
    public void A_players_undo_keeps_a_locked_stand_open_and_a_defused_bomb_defused()
    {
        // Stand 0 is caged until a 3 completes; the bomb on the 2 defuses when the 2s complete.
        var board = BoardText.Board("1|333|3|222|2", Mechanics.LockedStand(0, 0, 1), Mechanics.Bomb(3, 0, 9));
        var opened = board.Apply(new PuzzleMove(2, 1));
        var defused = board.Apply(new PuzzleMove(4, 3));
        // StatusOf takes the mechanic's place in the setup: 0 is the locked stand, 1 the bomb.
        Assert.Equal((MechanicStatus.Released, MechanicStatus.Released), (board.StatusOf(0), board.StatusOf(1)));

        board.UndoKeepingReleases(defused);
        board.UndoKeepingReleases(opened);

        // Had the cage shut again, stand 0 would read "1*".
        Assert.Equal("1|333|3|222|2", BoardText.Stands(board));
        Assert.Equal((MechanicStatus.Released, MechanicStatus.Released), (board.StatusOf(0), board.StatusOf(1)));
    }

    [Fact]
    public void A_players_undo_gives_a_counting_bomb_its_move_back()
    {
        var board = BoardText.Board("1|2|2|0", Mechanics.Bomb(1, 0, 5));
        var token = board.Apply(new PuzzleMove(2, 1));
        // The move joins the two 2s without completing them, so the bomb stays active and counts
        // down from 5 to 4.
        Assert.Equal(4, board.BombMovesLeft(0));

        board.UndoKeepingReleases(token);

        // A countdown is not a release, so it does go back.
        Assert.Equal(5, board.BombMovesLeft(0));
        Assert.Equal(MechanicStatus.Active, board.StatusOf(0));
    }
}
