namespace Roost.Game.Tests.Gameplay.LevelData;

/// <summary>Searches the states of a <see cref="PlainBoard"/> for a way to empty every stand.</summary>
internal static class PlainBoardSolver
{
    /// <summary>Some winning sequence of moves (not necessarily the shortest), or null when there is none.</summary>
    public static List<(int From, int To)>? FindSolution(PlainBoard start, int maxStates = 3_000_000)
    {
        if (start.IsWon)
        {
            return [];
        }

        var seen = new HashSet<string> { start.Key() };
        var path = new List<(int From, int To)>();
        var frames = new Stack<IEnumerator<(int From, int To, PlainBoard Next)>>();
        frames.Push(PromisingFirst(start).GetEnumerator());
        while (frames.Count > 0)
        {
            var moves = frames.Peek();
            if (!moves.MoveNext())
            {
                frames.Pop();
                if (path.Count > 0)
                {
                    path.RemoveAt(path.Count - 1);
                }

                continue;
            }

            var (from, to, next) = moves.Current;
            if (next.IsWon)
            {
                path.Add((from, to));
                return path;
            }

            if (!seen.Add(next.Key()))
            {
                continue;
            }

            if (seen.Count > maxStates)
            {
                throw new InvalidOperationException($"gave up after {maxStates} states");
            }

            path.Add((from, to));
            frames.Push(PromisingFirst(next).GetEnumerator());
        }

        return null;
    }

    /// <summary>Fewest moves to win, by breadth-first search; null when the board cannot be won.</summary>
    public static int? ShortestSolutionLength(PlainBoard start, int maxStates = 3_000_000)
    {
        if (start.IsWon)
        {
            return 0;
        }

        var seen = new HashSet<string> { start.Key() };
        var layer = new List<PlainBoard> { start };
        for (var depth = 1; layer.Count > 0; depth++)
        {
            var nextLayer = new List<PlainBoard>();
            foreach (var board in layer)
            {
                foreach (var (_, _, next) in board.Moves())
                {
                    if (next.IsWon)
                    {
                        return depth;
                    }

                    if (seen.Add(next.Key()))
                    {
                        nextLayer.Add(next);
                    }
                }
            }

            if (seen.Count > maxStates)
            {
                throw new InvalidOperationException($"gave up after {maxStates} states");
            }

            layer = nextLayer;
        }

        return null;
    }

    // Moves that complete or join a stand first: the search then finds a win long before it
    // has walked the whole state space.
    private static IEnumerable<(int From, int To, PlainBoard Next)> PromisingFirst(PlainBoard board) =>
        board.Moves().OrderByDescending(m => Promise(board, m.To, m.Next));

    private static int Promise(PlainBoard board, int to, PlainBoard next)
    {
        if (next.Stack(to).Count == 0)
        {
            return 2;
        }

        return board.Stack(to).Count > 0 ? 1 : 0;
    }
}
