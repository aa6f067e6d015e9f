using Roost.Game.Gameplay;
using Roost.Puzzle;

namespace Roost.Game.Tests.Gameplay.Puzzle;

/// <summary>A board's stands as text, bottom first ("4:0012 | 5:"), so the model and the live board compare as one line.</summary>
public static class BoardStacks
{
    public static string Of(PuzzleBoard board) => string.Join(" | ",
        Enumerable.Range(0, board.StandCount).Select(s =>
            Stand(board.Capacity(s), Enumerable.Range(0, board.Count(s)).Select(i => board.KindAt(s, i)))));

    public static string Of(IEnumerable<StandingBase> stands) => string.Join(" | ",
        stands.Select(s => Stand(s.data.numSlot, s.birdsOn.Reverse().Select(b => b.id))));

    private static string Stand(int capacity, IEnumerable<int> kindsBottomFirst) =>
        capacity + ":" + string.Join(",", kindsBottomFirst);
}
