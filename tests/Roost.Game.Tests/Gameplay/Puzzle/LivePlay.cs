using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Gameplay.Puzzle;

/// <summary>Plays tap pairs on the headless board as a player would and waits until every bird and completion has settled.</summary>
public static class LivePlay
{
    /// <summary>Taps <paramref name="from"/> then <paramref name="to"/>, settles, clears any selection; returns how many birds left the source.</summary>
    public static int TapPair(TestBoard board, int from, int to)
    {
        int before = board.Stands[from].birdsOn.Count;
        board.Tap(from);
        board.Tap(to);
        Settle(board);

        // A refused move leaves the target selected; a second tap on it lets go.
        if (board.Level.standChosing is { } chosen)
        {
            board.Tap(board.Stands.IndexOf(chosen));
        }

        return before - board.Stands[from].birdsOn.Count;
    }

    public static void Undo(TestBoard board)
    {
        board.Screen.OnReturnHandle();
        Settle(board);
    }

    private static void Settle(TestBoard board) =>
        Assert.True(
            board.Host.AdvanceUntil(() => !board.Returns.IsLockReturn && board.Stands.All(s => !s.isLockStand), 10),
            "the board never settled");
}
