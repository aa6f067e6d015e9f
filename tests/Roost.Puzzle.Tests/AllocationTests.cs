using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

public class AllocationTests
{
    [Theory]
    [InlineData("three kinds")]
    [InlineData("everything")]
    [InlineData("egg and bomb")]
    public void Generating_applying_and_undoing_moves_allocates_nothing(string name)
    {
        var board = SolverCases.Board(name);
        var moves = new PuzzleMove[board.MaxMoveCount];
        var line = new UndoToken[8];
        Walk(board, moves, line, 100);

        // The runtime may still be swapping in optimised code during the first long walk on a
        // loaded machine; a real allocation per move shows in every walk, so the best one counts.
        long allocated = long.MaxValue;
        for (int attempt = 0; attempt < 3 && allocated != 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Walk(board, moves, line, 10_000);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
    }

    // Every move of the position applied and undone, then one step down a line that is
    // taken back whole when it is eight deep or stuck.
    private static void Walk(PuzzleBoard board, PuzzleMove[] moves, UndoToken[] line, int rounds)
    {
        int depth = 0;
        for (int round = 0; round < rounds; round++)
        {
            int count = board.GenerateMoves(moves);
            for (int i = 0; i < count; i++)
            {
                var token = board.Apply(moves[i]);
                _ = board.Hash;
                board.Undo(token);
            }

            if (count > 0 && depth < line.Length)
            {
                line[depth++] = board.Apply(moves[round % count]);
                continue;
            }

            while (depth > 0)
            {
                board.Undo(line[--depth]);
            }
        }
    }
}
