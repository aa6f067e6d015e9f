using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

/// <summary>Moves written as "from>to", separated by spaces: "0>1 2>0".</summary>
internal static class MoveText
{
    public static PuzzleMove[] Parse(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(m => m.Split('>'))
            .Select(p => new PuzzleMove(byte.Parse(p[0]), byte.Parse(p[1])))
            .ToArray();

    /// <summary>Plays every move, failing the test on one that moves nothing.</summary>
    public static List<UndoToken> Play(PuzzleBoard board, string text)
    {
        var tokens = new List<UndoToken>();
        foreach (var move in Parse(text))
        {
            Assert.True(board.TryGetMoveCount(move.From, move.To, out _), $"{move} is not a move on {board}");
            tokens.Add(board.Apply(move));
        }

        return tokens;
    }
}
