using Roost.Game.Mechanics;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;
using Roost.Levels;

namespace Roost.Game.Tests.Mechanics;

/// <summary>Small bomb levels and the moves that count on them.</summary>
public static class BombBoard
{
    // Three 1s under a 0 on stand 0; three 0s over a 1 on stand 1; two empty stands to shuffle on.
    public static readonly string Board = LevelJson.Plain(4, [1, 1, 1, 0], [1, 0, 0, 0], [], []);

    /// <summary>Stand 0's second bird from the top: a 1, which no move here completes.</summary>
    public static string OnAOne(int moves) => Bombs((0, 1, moves));

    public static string Bombs(params (int Stand, int BirdFromTop, int Moves)[] bombs) =>
        LevelJson.WithMechanics(Board, bombs.Select(b => ((int)ExtralPlayType.Boom, false, b.Stand, b.BirdFromTop, new float[] { b.Moves })).ToArray());

    /// <summary>Boots on level 40 (every button shown) and waits until the bombs sit on their birds.</summary>
    public static TestBoard Start(string json, AdFill ads = AdFill.Never)
    {
        var board = TestBoard.Start(json, level: 40, ads: ads);
        Assert.True(board.Host.AdvanceUntil(board.Extrals.IsExtralsReady, 10), "the bombs never became ready");
        return board;
    }

    public static BoomExtral Bomb(this TestBoard board, int index = 0) => (BoomExtral)board.Extrals.extralInGame[index];

    /// <summary>
    /// Counted moves that complete nothing: stand 0's top 0 goes to an empty stand, then
    /// hops between the two empty stands. Each move settles before the next.
    /// </summary>
    public static void Shuffle(this TestBoard board, int moves)
    {
        for (int i = 0; i < moves; i++)
        {
            var (from, to) = NextShuffle(board);
            board.Move(from, to);
        }
    }

    /// <summary>One more shuffle move, tapped without waiting for the birds.</summary>
    public static void ShuffleTaps(this TestBoard board)
    {
        var (from, to) = NextShuffle(board);
        board.Tap(from);
        board.Tap(to);
    }

    /// <summary>Runs the bomb down to its last move and makes that move: the level is lost on this frame.</summary>
    public static void Explode(this TestBoard board)
    {
        board.Shuffle((int)board.Bomb().timeCoolDown - 1);
        board.ShuffleTaps();
        Assert.Equal(StateExtral.Fail, board.Bomb().state);
    }

    private static (int From, int To) NextShuffle(TestBoard board)
    {
        if (board.Stands[2].birdsOn.Count == 0 && board.Stands[3].birdsOn.Count == 0)
        {
            return (0, 2);
        }

        return board.Stands[2].birdsOn.Count > 0 ? (2, 3) : (3, 2);
    }
}
