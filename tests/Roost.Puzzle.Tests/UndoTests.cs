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

            positions.Push(board.Cells.ToArray());
            tokens.Push(board.Apply(moves[random.Next(count)]));
        }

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
        var token = board.Apply(new PuzzleMove(2, 1));
        Assert.Equal("12||", BoardText.Stands(board));

        board.Undo(token);

        Assert.Equal("12*|333|3", BoardText.Stands(board));
        Assert.Equal(before, board.Cells.ToArray());
    }
}
