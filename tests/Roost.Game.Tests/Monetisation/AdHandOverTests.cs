/*
 * Pins down which callbacks a rewarded request makes, in which order, for each way it can end:
 * watched, closed early, replaced by an interstitial, failed, refused or cut off by a scene load.
 * AskForVideo makes the request and writes each callback into _calls as a word, so a test compares
 * a whole sequence. Several tests then let an ordinary interstitial close through
 * ThenAnInterstitialCloses, since a reward left pending by the earlier request would be paid at
 * that point and appear in the list.
 */
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Services;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Advertising;

/// <summary>Who gets paid, and when: every way a rewarded request can end.</summary>
public sealed class AdHandOverTests
{
    private sealed class Offline : INetworkReachability
    {
        public bool IsReachable => false;
    }

    /// <summary>
    /// The order is part of each check. xUnit builds a new instance for every test and every theory
    /// row, so the list starts empty.
    /// </summary>
    private readonly List<string> _calls = new();

    /// <summary>
    /// Returns whether an advertisement was started; a refusal returns false and also reports "no
    /// video".
    /// </summary>
    private bool AskForVideo(TestBoard board, ActionWatchVideo why = ActionWatchVideo.Return) =>
        board.Host.Game.admobAds.ShowVideoReward(() => _calls.Add("reward"), () => _calls.Add("no video"), () => _calls.Add("close"), why, "4");

    /// <summary>A board with an interstitial loaded but no rewarded video (the one there was is used up).</summary>
    private static TestBoard OnlyInterstitial(AdFill fillAfter = AdFill.NoFill)
    {
        var board = AdSteps.Start(AdFill.Always);
        var network = AdSteps.Network(board);
        // Changed before the video is shown, so that a load asked for once it is used up finds
        // nothing. The interstitial loaded under Always stays ready. fillAfter then applies to
        // whatever follows, including the display of that interstitial.
        network.Fill = AdFill.NoFill;
        Assert.True(board.Host.Game.admobAds.ShowVideoReward(null, null, null, ActionWatchVideo.None, "4"));
        AdSteps.WatchToTheEnd(board);
        board.Host.Advance(1);
        network.Fill = fillAfter;
        Assert.False(network.IsReady(AdFormat.Rewarded, ""));
        Assert.True(board.Host.Game.admobAds.IsLoadedInterstitial());
        return board;
    }

    private void ThenAnInterstitialCloses(TestBoard board)
    {
        var ads = board.Host.Game.admobAds;
        // Earlier steps may have left the network without fill; with it restored, five seconds are
        // enough for a failed interstitial to be asked for again.
        AdSteps.Network(board).Fill = AdFill.Always;
        Assert.True(board.Host.AdvanceUntil(ads.IsLoadedInterstitial, 5));
        // An interstitial shown earlier sets the countdown back to 0, which could hold this one
        // back. Putting it at its starting value lets the show go through.
        ads.countdownAds = AdmobAds.StartCountdown;
        ads.ShowInterstitial(false, "other", () => _calls.Add("go on"));
        AdSteps.CloseAfter(board, AdOverlay.InterstitialSeconds + 0.1);
    }

    [Fact]
    public void A_video_watched_to_its_end_pays_once_then_closes_and_a_later_interstitial_pays_nothing()
    {
        using var board = AdSteps.Start(AdFill.Always);

        Assert.True(AskForVideo(board));
        AdSteps.WatchToTheEnd(board);
        ThenAnInterstitialCloses(board);

        Assert.Equal(["reward", "close", "go on"], _calls);
        var events = AdSteps.Events(board);
        // Starting at the first offer drops the banner's earlier impression, and taking six stops
        // before the impression of the later interstitial.
        Assert.Equal(["ads_reward_offer", "af_rewarded_ad_eligible", "watch_video_game", "ads_reward_show", "ad_impression", "ads_reward_complete"],
            events.SkipWhile(e => e != "ads_reward_offer").Where(e => e.StartsWith("ads_reward") || e is "af_rewarded_ad_eligible" or "watch_video_game" or "ad_impression").Take(6));
    }

    /// <summary>
    /// 0.5 s is near the start and 4.8 s is still short of the end. Closing is reported in both
    /// cases, but without a reward before it.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(4.8)]
    public void A_video_closed_before_its_end_never_pays_not_even_when_a_later_interstitial_closes(double watched)
    {
        using var board = AdSteps.Start(AdFill.Always);

        Assert.True(AskForVideo(board));
        AdSteps.CloseAfter(board, watched);
        ThenAnInterstitialCloses(board);

        Assert.Equal(["close", "go on"], _calls);
        Assert.False(board.Host.Game.admobAds.HasPendingReward);
        Assert.DoesNotContain("ads_reward_complete", AdSteps.Events(board));
    }

    /// <summary>
    /// The overlay, the calls and the countdown are read while the interstitial is still up,
    /// because closing it changes what they show. The player is paid on closing, as an interstitial
    /// has no moment of its own for a reward, and showing it sets the interstitial countdown to 0.
    /// </summary>
    [Fact]
    public void With_no_video_an_interstitial_stands_in_and_pays_when_it_closes_reward_first()
    {
        using var board = OnlyInterstitial();

        bool started = AskForVideo(board, ActionWatchVideo.Skip_level);
        var overlay = AdSteps.Open(board);
        bool paidWhileOpen = _calls.Count > 0;
        float countdown = board.Host.Game.admobAds.countdownAds;
        AdSteps.CloseAfter(board, AdOverlay.InterstitialSeconds + 0.1);

        Assert.True(started);
        Assert.False(overlay!.IsRewarded);
        Assert.False(paidWhileOpen);
        Assert.Equal(["reward", "close"], _calls);
        Assert.Equal(0f, countdown);
    }

    /// <summary>
    /// NoDisplay lets the video load but not open. The failure must reach the player and also drop
    /// the pending reward, or the next interstitial would add "reward" before "go on".
    /// </summary>
    [Fact]
    public void A_video_that_fails_to_display_tells_the_player_and_leaves_nothing_to_pay_later()
    {
        using var board = AdSteps.Start(AdFill.NoDisplay);

        bool started = AskForVideo(board);
        ThenAnInterstitialCloses(board);

        Assert.False(started);
        Assert.Equal(["no video", "go on"], _calls);
    }

    /// <summary>
    /// The interstitial was loaded while the network still had fill, so the failure comes at
    /// display, after the reward was already set to be paid on closing.
    /// </summary>
    [Fact]
    public void A_stand_in_interstitial_that_fails_to_display_tells_the_player_and_pays_nothing_later()
    {
        using var board = OnlyInterstitial(fillAfter: AdFill.NoDisplay);

        bool started = AskForVideo(board);
        bool pending = board.Host.Game.admobAds.HasPendingReward;
        ThenAnInterstitialCloses(board);

        Assert.False(started);
        Assert.False(pending);
        Assert.Equal(["no video", "go on"], _calls);
    }

    /// <summary>
    /// An interstitial is loaded, but a player who removed ads must not see it. With nothing to
    /// show, the request has to answer "no video" instead of staying silent.
    /// </summary>
    [Fact]
    public void With_ads_removed_and_no_video_the_request_says_no_rather_than_pay_nothing()
    {
        using var board = OnlyInterstitial();
        board.Host.Game.useProfile.IsRemoveAds = true;

        bool started = AskForVideo(board);

        Assert.False(started);
        Assert.Equal(["no video"], _calls);
        Assert.Null(AdSteps.Open(board));
        Assert.False(board.Host.Game.admobAds.HasPendingReward);
    }

    [Fact]
    public void With_neither_advertisement_the_player_is_told_at_once()
    {
        using var board = AdSteps.Start(AdFill.NoFill);

        Assert.False(AskForVideo(board));
        Assert.Equal(["no video"], _calls);
        Assert.Contains("watch_video_game", AdSteps.Events(board));
    }

    /// <summary>
    /// The connection is checked before the stock: the loaded video is left unused, no offer is
    /// logged and the last event is the request itself.
    /// </summary>
    [Fact]
    public void Offline_the_request_is_refused_at_once_even_with_a_video_loaded()
    {
        using var board = AdSteps.Start(AdFill.Always);
        board.Host.World.SetService<INetworkReachability>(new Offline());
        int offers = AdSteps.Count(board, "ads_reward_offer");

        bool started = AskForVideo(board);

        Assert.False(started);
        Assert.Equal(["no video"], _calls);
        Assert.Null(AdSteps.Open(board));
        Assert.True(board.Host.Game.admobAds.IsLoadedVideoReward());
        Assert.Equal(offers, AdSteps.Count(board, "ads_reward_offer"));
        Assert.Equal("watch_video_game", AdSteps.Events(board)[^1]);
    }

    /// <summary>
    /// The callbacks belong to the scene that asked, so calling them after a load would reach
    /// objects that are gone. Running the advertisement to its end afterwards shows that none was
    /// kept, and game time must run at normal speed again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_load_while_the_advertisement_is_up_drops_every_pending_callback(bool rewarded)
    {
        using var board = AdSteps.Start(AdFill.Always);
        var ads = board.Host.Game.admobAds;
        if (rewarded)
        {
            Assert.True(AskForVideo(board));
        }
        else
        {
            ads.ShowInterstitial(false, "other", () => _calls.Add("go on"));
        }

        var world = board.Host.World;
        world.Scenes.LoadImmediately(world.Scenes.ActiveScene!);
        AdSteps.WatchToTheEnd(board);

        Assert.Empty(_calls);
        Assert.False(ads.HasPendingReward);
        Assert.Equal(1f, world.Clock.TimeScale);
    }
}
