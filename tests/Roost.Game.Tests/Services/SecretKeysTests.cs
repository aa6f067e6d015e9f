/*
 * Plays one session with a rewarded video and a no-ads purchase, quits, then searches the captured
 * log lines and the files under the data folder for four keys read from the game's own config. The
 * search runs only after the quit, so output written during the session or the shutdown is
 * included.
 */
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Monetisation.Store;
using Roost.Game.Tests.Advertising;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Services;

/// <summary>The build's keys reach the services that need them and nothing a player or a log reader sees.</summary>
public sealed class SecretKeysTests
{
    private static readonly string Level = LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1], []);

    [Fact]
    public void No_key_appears_in_the_log_the_analytics_files_or_the_settings_after_ads_and_a_purchase()
    {
        using var board = TestBoard.Start(Level, level: 5, ads: AdFill.Always);
        var game = board.Host.Game;
        var config = Config.In(board.Host.World);
        string[] keys = [config.MaxSdkKey, config.StorePublicKey, config.AppsFlyerDevKey, config.FacebookAppId];
        // A very short key could turn up in unrelated text by chance, so the search means little
        // below this length.
        Assert.All(keys, k => Assert.True(k.Length >= 8, "the build settings lost a key"));

        board.Host.Advance(3);
        Assert.True(game.admobAds.ShowVideoReward(() => { }, null, null, ActionWatchVideo.Return, "5"));
        AdSteps.WatchToTheEnd(board);
        game.iapController.BuyProduct(TypePackIAP.NoAdsPack);
        var sheet = StoreConfirmBox.Setup(board.Host.World);
        Assert.True(board.Host.AdvanceUntil(() => sheet.IsSettled, 2));
        board.Host.TapAt(sheet.buyBtn.transform.Position2);
        board.Host.Advance(1);
        board.Host.Quit();
        // Proves the purchase went through; otherwise the search could pass on a session that
        // bought nothing.
        Assert.True(game.useProfile.IsRemoveAds);

        var written = board.Log.Infos.Concat(board.Log.Errors)
            .Concat(Directory.EnumerateFiles(board.DataDirectory, "*", SearchOption.AllDirectories).Select(File.ReadAllText))
            .ToList();
        // The check below passes trivially on an empty list.
        Assert.NotEmpty(written);
        foreach (var key in keys)
        {
            Assert.DoesNotContain(written, text => text.Contains(key, StringComparison.Ordinal));
        }
    }
}
