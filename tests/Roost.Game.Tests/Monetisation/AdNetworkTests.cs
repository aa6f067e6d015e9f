using Roost.Engine.Core;
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Advertising;

/// <summary>Which advertisements the desktop network has, and what the game's front does without one.</summary>
public sealed class AdNetworkTests
{
    private static string Level => LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]);

    [Theory]
    [InlineData("option")]
    [InlineData("setting")]
    public void With_no_fill_the_video_call_runs_the_no_video_action_and_returns_false(string how)
    {
        using var board = TestBoard.Start(Level, ads: how == "option" ? AdFill.Never : null);
        var world = board.Host.World;
        if (how == "setting")
        {
            // Without the option the network is made on the first request, from the stored setting.
            board.Host.Settings.SetString(AdmobAds.DesktopFillKey, "NEVER");
        }

        var calls = new List<string>();
        var ads = board.Host.Game.admobAds;

        bool shown = ads.ShowVideoReward(() => calls.Add("reward"), () => calls.Add("no video"), () => calls.Add("close"), ActionWatchVideo.Return, "1");
        ads.ShowInterstitial(false, "other", () => calls.Add("go on"));

        Assert.False(shown);
        Assert.False(ads.IsLoadedVideoReward());
        Assert.Equal(["no video", "go on"], calls);
        Assert.Empty(world.FindAll<AdOverlay>());
    }

    [Fact]
    public void An_unreadable_stored_fill_is_reported_and_ads_are_always_there()
    {
        using var board = TestBoard.Start(Level, ads: null);
        board.Host.Settings.SetString(AdmobAds.DesktopFillKey, "sometimes");

        bool ready = board.Host.Game.admobAds.IsLoadedVideoReward();

        Assert.True(ready);
        Assert.Contains(board.Log.Errors, e => e.Contains(AdmobAds.DesktopFillKey) && e.Contains("sometimes"));
    }

    [Fact]
    public void Random_fill_gives_the_same_answers_under_the_same_seed_and_both_kinds_of_answer()
    {
        static List<bool> Answers(int seed)
        {
            var world = new World(new MemoryLog(), seed);
            var network = new LocalAdNetwork(world, AdFill.Random);
            var answers = new List<bool>();
            for (int i = 0; i < 60; i++)
            {
                bool ready = network.IsRewardedReady();
                answers.Add(ready);
                if (ready)
                {
                    network.ShowRewarded(() => { }, () => { });
                    AdOverlay.CurrentIn(world)!.Close();
                }
            }

            return answers;
        }

        var first = Answers(11);

        Assert.Equal(first, Answers(11));
        Assert.NotEqual(first, Answers(12));
        Assert.InRange(first.Count(a => a), 15, 45);
    }

    [Fact]
    public void A_ready_advertisement_stays_ready_until_it_is_shown()
    {
        var world = new World(new MemoryLog(), 5);
        var network = new LocalAdNetwork(world, AdFill.Random);
        int asked = 0;
        while (!network.IsInterstitialReady() && asked++ < 50)
        {
        }

        network.Fill = AdFill.Never;

        Assert.True(network.IsInterstitialReady());
        network.ShowInterstitial(() => { });
        AdOverlay.CurrentIn(world)!.Close();
        Assert.False(network.IsInterstitialReady());
        Assert.Equal(1, network.ShownCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_advertisement_counts_down_and_draws_without_allocating(bool rewarded)
    {
        var world = new World(new MemoryLog(), 3);
        var network = new LocalAdNetwork(world, AdFill.Always);
        if (rewarded)
        {
            network.ShowRewarded(() => { }, () => { });
        }
        else
        {
            network.ShowInterstitial(() => { });
        }

        var renderer = new Roost.Engine.Drawing.NullRenderer();
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                world.Step(1f / 60f);
                world.Draw(renderer);
            }
        }

        Frames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(AdOverlay.CurrentIn(world)!.CloseButton.gameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("always", AdFill.Always)]
    [InlineData("NEVER", AdFill.Never)]
    [InlineData(" Random ", AdFill.Random)]
    public void Fill_names_parse_in_any_case(string text, AdFill expected) =>
        Assert.Equal(expected, AdFillParser.Parse(text));

    [Theory]
    [InlineData("sometimes")]
    [InlineData("")]
    [InlineData(null)]
    public void Other_fill_names_are_refused_with_the_choices(string? text)
    {
        var ex = Assert.Throws<FormatException>(() => AdFillParser.Parse(text));

        Assert.Contains("always, never or random", ex.Message);
    }
}
