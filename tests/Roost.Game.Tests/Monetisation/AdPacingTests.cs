/*
 * Checks when admobAds.ShowInterstitial really opens an advertisement and when it only lets the
 * game go on. Two things decide: the level must lie above a starting level, and countdownAds,
 * which grows with the real seconds since the last advertisement, must exceed a gap. The tests
 * either set countdownAds directly or let time pass on the board, then call Break and look at the
 * overlay, the "go on" entries and the analytics events. Remote values can replace both limits,
 * and removed ads switch the breaks off.
 */
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Advertising;

/// <summary>When a break shows an interstitial: past the starting level, and long enough after the last advertisement.</summary>
public sealed class AdPacingTests
{
    /// <summary>
    /// Returns whether an advertisement is open after the call. "go on" is added at once when the
    /// break is refused, but only at the close when one is shown.
    /// </summary>
    private static bool Break(TestBoard board, List<string> calls)
    {
        board.Host.Game.admobAds.ShowInterstitial(false, "other", () => calls.Add("go on"));
        return AdSteps.Open(board) != null;
    }

    /// <summary>
    /// Both limits are strict: level 3 is too low and exactly 90 seconds is too soon. The eligible
    /// event depends on the level alone, so level 4 at 90 seconds sends it without showing
    /// anything.
    /// </summary>
    [Theory]
    [InlineData(3, AdmobAds.StartCountdown, false, false)]
    [InlineData(3, 90.5f, false, false)]
    [InlineData(4, 90f, false, true)]
    [InlineData(4, 90.5f, true, true)]
    [InlineData(4, AdmobAds.StartCountdown, true, true)]
    [InlineData(40, 12f, false, true)]
    public void A_break_shows_one_only_past_level_3_and_more_than_90_seconds_after_the_last(int level, float countdown, bool shown, bool eligible)
    {
        using var board = AdSteps.Start(AdFill.Always, level);
        var calls = new List<string>();
        // Set after the board has settled, because the frames run by Start would otherwise add to
        // the value under test.
        board.Host.Game.admobAds.countdownAds = countdown;

        Assert.Equal(shown, Break(board, calls));
        Assert.Equal(shown ? [] : new[] { "go on" }, calls);
        Assert.Equal(eligible, AdSteps.Events(board).Contains("af_inters_ad_eligible"));
        Assert.Equal(shown ? 1 : 0, AdSteps.Count(board, "ad_inter_show"));
    }

    [Fact]
    public void The_first_break_shows_one_and_the_next_waits_out_90_seconds_of_real_time()
    {
        using var board = AdSteps.Start(AdFill.Always);
        var calls = new List<string>();
        Assert.True(Break(board, calls));
        AdSteps.CloseAfter(board, AdOverlay.InterstitialSeconds + 0.1);

        // The game clock stops under the advertisement; the pacing counts real time all the same.
        board.Host.World.Clock.TimeScale = 0.25f;
        // The count includes the time the advertisement was open: about 3.1 + 85 = 88.1 seconds is
        // too soon, and 3 more make 91.1. On the slowed game clock those 88 seconds would count as
        // only about 22.
        board.Host.Advance(85);
        bool tooSoon = Break(board, calls);
        board.Host.Advance(3);
        bool afterNinety = Break(board, calls);

        Assert.False(tooSoon);
        Assert.True(afterNinety);

        // Once as the first closed, once at once for the break held back; the third waits for its close.
        Assert.Equal(["go on", "go on"], calls);
    }

    /// <summary>
    /// A fresh board would show its first break, so the refusal comes from the video. About 65
    /// seconds have passed since it opened, short of 90.
    /// </summary>
    [Fact]
    public void A_rewarded_video_watched_to_its_reward_holds_the_next_break_back()
    {
        using var board = AdSteps.Start(AdFill.Always);
        var calls = new List<string>();
        Assert.True(board.Host.Game.admobAds.ShowVideoReward(() => calls.Add("reward"), null, null, ActionWatchVideo.Skip_level, "4"));
        AdSteps.WatchToTheEnd(board);
        board.Host.Advance(60);

        Assert.False(Break(board, calls));
        Assert.Equal(["reward", "go on"], calls);
    }

    /// <summary>
    /// With 5 as the starting level, level 6 is the first to qualify, and 12.5 seconds replaces the
    /// gap of 90: 12.4 is refused and 12.6 is shown.
    /// </summary>
    [Theory]
    [InlineData(5, 100f, false)]
    [InlineData(6, 12.4f, false)]
    [InlineData(6, 12.6f, true)]
    public void The_starting_level_and_the_gap_come_from_remote_values(int level, float countdown, bool shown)
    {
        var remote = new Dictionary<string, string>
        {
            [FirebaseConfig.LEVEL_START_SHOW_INITSTIALL] = "5",
            [FirebaseConfig.DELAY_SHOW_INITSTIALL] = "12.5",
        };
        using var board = AdSteps.Start(AdFill.Always, level, remote);
        board.Host.Game.admobAds.countdownAds = countdown;

        Assert.Equal(shown, Break(board, new List<string>()));
    }

    [Fact]
    public void With_ads_removed_a_break_only_goes_on_and_the_banner_still_shows()
    {
        using var board = AdSteps.Start(AdFill.Always);
        board.Host.Game.useProfile.IsRemoveAds = true;
        var calls = new List<string>();

        bool shown = Break(board, calls);
        // Destroying the banner first proves that ShowBanner brings up a new one after the
        // removal, rather than finding the old one still there.
        board.Host.Game.admobAds.DestroyBanner();
        board.Host.Game.admobAds.ShowBanner();

        Assert.False(shown);
        Assert.Equal(["go on"], calls);
        Assert.DoesNotContain("af_inters_ad_eligible", AdSteps.Events(board));
        Assert.NotNull(AdSteps.Network(board).Banner);
    }

    /// <summary>
    /// The clock goes back to 1 and not to its earlier value, as the 0.5 case shows. The two waits
    /// of two seconds together outlast the interstitial's countdown.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void The_game_clock_stops_while_an_interstitial_is_up_and_runs_at_1_after(float before)
    {
        using var board = AdSteps.Start(AdFill.Always);
        var clock = board.Host.World.Clock;
        clock.TimeScale = before;
        double gameTime = clock.Time;

        Assert.True(Break(board, new List<string>()));
        float during = clock.TimeScale;
        board.Host.Advance(2);
        double gameTimeDuring = clock.Time - gameTime;
        AdSteps.CloseAfter(board, 2);

        Assert.Equal(0f, during);
        Assert.Equal(0.0, gameTimeDuring, 3);
        Assert.Equal(1f, clock.TimeScale);
    }
}
