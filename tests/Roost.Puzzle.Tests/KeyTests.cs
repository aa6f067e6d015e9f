/*
 * Checks that WriteKey and LoadKey undo each other along a long random game. The theory plays up
 * to 200 moves on the board from Crowded and, before each one, writes the position to a key, loads
 * that key into a new clone of the root and writes it out again. Both random sources have fixed
 * seeds, so a failure can be replayed.
 */
using Roost.Levels.Setup;
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

public class KeyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_position_read_back_from_its_key_is_the_same_position(bool symmetry)
    {
        var root = PuzzleBoard.FromSetup(Crowded());
        var board = root.Clone();
        var random = new Random(7);
        var moves = new PuzzleMove[board.MaxMoveCount];
        for (int step = 0; step < 200; step++)
        {
            var key = new ulong[board.KeyWords];
            ulong hash = board.WriteKey(key, symmetry);
            var loaded = root.Clone();
            loaded.LoadKey(key, root, step);

            var again = new ulong[board.KeyWords];
            Assert.Equal(hash, loaded.WriteKey(again, symmetry));
            Assert.Equal(key, again);
            // With symmetry on, interchangeable stands may come back in another order, so the key
            // and hash are the whole test there.
            if (!symmetry)
            {
                Assert.Equal(board.Cells.ToArray(), loaded.Cells.ToArray());
            }

            int count = board.GenerateMoves(moves);
            if (count == 0)
            {
                break;
            }

            board.Apply(moves[random.Next(count)]);
        }
    }

    // Sixteen stands, eighty birds of all ten kinds and seven followed birds: keys many words long.
    private static BoardSetup Crowded()
    {
        var random = new Random(3);
        // Eight birds of each kind, shuffled. Stand 5 takes birds 40 to 47, so birds[47] below is
        // the kind of its top bird.
        var birds = Enumerable.Range(0, 80).Select(i => i % 10).OrderBy(_ => random.Next()).ToArray();
        var stands = Enumerable.Range(0, 10).Select(s => new StandSetup(8, birds[(s * 8)..((s * 8) + 8)]))
            .Concat(Enumerable.Range(0, 4).Select(_ => new StandSetup(8, [])))
            .Concat(Enumerable.Range(0, 2).Select(_ => new StandSetup(4, [])))
            .ToArray();
        MechanicSetup[] mechanics =
        [
            Mechanics.Cage(0, 1, 4, 0, 1),
            Mechanics.Cage(2, 2, 5, 0, 3),
            Mechanics.Egg(4, 0, birds[47], 0),
            Mechanics.Egg(6, 3, 1, 0, 7),
            Mechanics.Sleep(8, 0, 2, 9, 5, 9),
            Mechanics.LockedStand(5, 0, 2, 1, 3),
        ];
        return new BoardSetup(stands, mechanics);
    }
}
