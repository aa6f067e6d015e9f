using Roost.Engine.Storage;
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Advertising;

/// <summary>Boards and readings the advertising tests share.</summary>
public static class AdSteps
{
    public static string Level => LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]);

    /// <summary>A settled board on <paramref name="level"/> whose desktop network has answered its first loads.</summary>
    public static TestBoard Start(AdFill fill, int level = 4, IReadOnlyDictionary<string, string>? remote = null, Func<DateTime>? deviceTime = null)
    {
        var board = TestBoard.Start(Level, level: level, ads: fill, remote: remote, deviceTime: deviceTime);
        board.Host.Advance(LocalAdNetwork.InitialiseSeconds + LocalAdNetwork.LoadSeconds + 0.1);
        return board;
    }

    /// <summary>A board whose stored settings already hold <paramref name="key"/> when the game starts.</summary>
    public static TestBoard StartWithStored(string key, string value) =>
        TestBoard.Start(Level, ads: null, prepare: content =>
        {
            // The board's data folder sits beside its content folder.
            var store = new SettingsStore(Path.Combine(Path.GetDirectoryName(content)!, "data", "settings.json"));
            store.SetString(key, value);
            Assert.True(store.Save());
        });

    public static LocalAdNetwork Network(TestBoard board) => Assert.IsType<LocalAdNetwork>(board.Host.Game.admobAds.Network);

    public static AdOverlay? Open(TestBoard board) => AdOverlay.CurrentIn(board.Host.World);

    /// <summary>
    /// The names of the analytics events sent so far, in order. Only names are compared, so the
    /// tests do not depend on how the analytics front writes its parameters.
    /// </summary>
    public static List<string> Events(TestBoard board) =>
        board.Host.Game.AnalyticsController.Sent.Select(e => e.Name).ToList();

    public static int Count(TestBoard board, string eventName) => Events(board).Count(e => e == eventName);

    /// <summary>Lets the rewarded video on screen run past its end, then closes it.</summary>
    public static void WatchToTheEnd(TestBoard board)
    {
        board.Host.Advance(AdOverlay.RewardedSeconds + 0.2);
        var open = Open(board);
        Assert.NotNull(open);
        open.Close();
        board.Host.Step();
    }

    /// <summary>Closes the advertisement on screen after <paramref name="seconds"/> of it.</summary>
    public static void CloseAfter(TestBoard board, double seconds)
    {
        board.Host.Advance(seconds);
        var open = Open(board);
        Assert.NotNull(open);
        open.Close();
        board.Host.Step();
    }
}
