using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

/// <summary>
/// Plain breadth-first search over whole boards, keyed by every byte of the position
/// (bomb counts included, no symmetry, no bound): slow, and obviously right.
/// </summary>
internal static class NaiveBfs
{
    /// <summary>The length of a shortest win, -1 when none exists.</summary>
    public static int ShortestWin(PuzzleBoard start, int maxStates = 500_000)
    {
        if (start.IsWon)
        {
            return 0;
        }

        var seen = new HashSet<string> { Key(start) };
        var frontier = new List<PuzzleBoard> { start.Clone() };
        var moves = new PuzzleMove[start.MaxMoveCount];
        for (int depth = 1; frontier.Count > 0; depth++)
        {
            var next = new List<PuzzleBoard>();
            foreach (var board in frontier)
            {
                int count = board.GenerateMoves(moves);
                for (int i = 0; i < count; i++)
                {
                    var child = board.Clone();
                    child.Apply(moves[i]);
                    if (child.IsWon)
                    {
                        return depth;
                    }

                    if (!child.IsLost && seen.Add(Key(child)))
                    {
                        next.Add(child);
                    }
                }
            }

            Assert.True(seen.Count < maxStates, "the cross-check board is too big for plain search");
            frontier = next;
        }

        return -1;
    }

    private static string Key(PuzzleBoard board) => Convert.ToHexString(board.Cells);
}
