/*
 * Finds a shortest list of moves that empties a board of stands. Solve explores boards breadth
 * first, using Apply to make each legal next board and Key to recognise boards already reached.
 * The seen table stores how each board was first reached, and Path follows it back from the empty
 * board to the start.
 */
namespace Roost.Tests;

/// <summary>A breadth-first search over plain boards (no mechanics) that finds a winning move list.</summary>
public static class ScriptSolver
{
    public static List<(int From, int To)> Solve((int Capacity, int[] TopFirst)[] stands)
    {
        // Turning the stands over puts the top at the end of each list, where Apply reads, removes
        // and adds.
        var start = stands.Select(s => s.TopFirst.Reverse().ToList()).ToArray(); // bottom first
        var caps = stands.Select(s => s.Capacity).ToArray();
        var seen = new Dictionary<string, (string? Prev, (int, int) Move)> { [Key(start)] = (null, (0, 0)) };
        var queue = new Queue<List<int>[]>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var board = queue.Dequeue();
            // Apply clears completed stands, so a won board is one with nothing left on it.
            if (board.All(s => s.Count == 0))
            {
                return Path(seen, Key(board));
            }

            for (int from = 0; from < board.Length; from++)
            {
                for (int to = 0; to < board.Length; to++)
                {
                    var next = Apply(board, caps, from, to);
                    if (next == null)
                    {
                        continue;
                    }

                    var k = Key(next);
                    // Only the first arrival at a board is stored. In breadth-first order that is
                    // also a shortest way there, and skipping repeats makes the search end.
                    if (seen.TryAdd(k, (Key(board), (from, to))))
                    {
                        queue.Enqueue(next);
                    }
                }
            }
        }

        throw new InvalidOperationException("the level has no solution");
    }

    private static List<int>[]? Apply(List<int>[] board, int[] caps, int from, int to)
    {
        if (from == to || board[from].Count == 0 || board[to].Count >= caps[to])
        {
            return null;
        }

        var src = board[from];
        var dst = board[to];
        int kind = src[^1];
        if (dst.Count > 0 && dst[^1] != kind)
        {
            return null;
        }

        // The move works on a copy, because the caller goes on trying other moves from the same
        // board.
        var next = board.Select(s => new List<int>(s)).ToArray();
        // The whole run of one kind moves together as far as there is room: a run of three onto a
        // stand with two free places moves two and leaves one.
        while (next[from].Count > 0 && next[from][^1] == kind && next[to].Count < caps[to])
        {
            next[from].RemoveAt(next[from].Count - 1);
            next[to].Add(kind);
        }

        if (next[to].Count == caps[to] && next[to].All(k => k == kind))
        {
            next[to].Clear();
        }

        return next;
    }

    private static string Key(List<int>[] board) => string.Join("|", board.Select(s => string.Join(",", s)));

    private static List<(int, int)> Path(Dictionary<string, (string? Prev, (int, int) Move)> seen, string end)
    {
        var moves = new List<(int, int)>();
        // The start is the entry without a predecessor, so the walk stops there, and a board that
        // starts empty gives an empty list.
        for (var k = end; seen[k].Prev is { } prev; k = prev)
        {
            moves.Add(seen[k].Move);
        }

        moves.Reverse();
        return moves;
    }
}
