/*
 * Plays seeded random games and, at each position reached, checks that the solver's plain
 * win-or-not answer agrees with whether its full solve finds a solution.
 */
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

public class WinnabilityTests
{
    public static IEnumerable<object[]> Seeds => RandomBoards.SeedRows();

    // Bombs with few moves left make the quick first pass skip shorter lines: the answer must not change.
    [Theory]
    [MemberData(nameof(Seeds))]
    public void Positions_of_random_play_agree_with_the_shortest_path_search(int seed)
    {
        var board = PuzzleBoard.FromSetup(RandomBoards.Make(seed));
        var random = new Random(seed);
        var moves = new PuzzleMove[board.MaxMoveCount];
        // The comparison comes before the move, so the starting board counts too and one seed
        // checks at most six positions; a board already won or lost is not compared.
        for (int step = 0; step < 6 && !board.IsWon && !board.IsLost; step++)
        {
            var status = Solver.Solve(board, SolverOptions.Default).Status;
            Assert.Equal(status == SolveStatus.Solved, Solver.IsWinnable(board, SolverOptions.Default));
            int count = board.GenerateMoves(moves);
            if (count == 0)
            {
                break;
            }

            board.Apply(moves[random.Next(count)]);
        }
    }
}
