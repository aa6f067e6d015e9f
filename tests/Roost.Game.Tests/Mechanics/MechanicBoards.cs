using Roost.Game.Mechanics;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;
using Roost.Levels;

namespace Roost.Game.Tests.Mechanics;

/// <summary>Boards with one mechanic, started and waited on until the mechanic is ready for taps.</summary>
internal static class MechanicBoards
{
    public static TestBoard StartReady(string board, ExtralPlayType type, int stand, int birdFromTop, float[] values, AdFill ads = AdFill.Never)
    {
        var json = LevelJson.WithMechanics(board, ((int)type, false, stand, birdFromTop, values));
        var started = TestBoard.Start(json, level: 40, ads: ads);
        Assert.True(started.Host.AdvanceUntil(started.Extrals.IsExtralsReady, 10), $"the {type} mechanic never became ready");
        return started;
    }

    /// <summary>The board's one mechanic, of the expected class.</summary>
    public static T Only<T>(TestBoard board) where T : ExtralPlayBase => Assert.IsType<T>(Assert.Single(board.Extrals.extralInGame));

    public static IReadOnlyList<string> Cues(TestBoard board) => board.Host.Game.musicManager.Cues;
}
