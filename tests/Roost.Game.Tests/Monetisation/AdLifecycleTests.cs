/*
 * Follows the advertisement service from start-up on: when each format first loads, how long a
 * failed load waits before the next attempt, and how the stored counters and day are kept. The
 * tests steer the local network through its Fill value, and FailuresOf collects the real times of
 * failed loads so that the gaps between them can be measured. A measured gap is the retry wait
 * plus LoadSeconds, because the next failure is only reported once the new load has answered. The
 * store is read directly where the written text itself matters.
 */
using System.Globalization;
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Advertising;

/// <summary>Start-up, the stored counters, and the retries that keep one load of each format going.</summary>
public sealed class AdLifecycleTests
{
    /// <summary>
    /// A fixed device time with a whole number of seconds, so that stored and expected text can be
    /// compared exactly. Its local kind becomes part of the round-trip text.
    /// </summary>
    private static readonly DateTime DeviceNow = new(2024, 3, 9, 14, 30, 5, DateTimeKind.Local);

    /// <summary>Real times at which a format's loads failed.</summary>
    private static List<double> FailuresOf(TestBoard board, AdFormat format)
    {
        var times = new List<double>();
        AdSteps.Network(board).EventsOf(format).LoadFailed += (_, _) => times.Add(board.Host.World.Clock.RealTime);
        return times;
    }

    /// <summary>
    /// Starts unsettled, so that the moment before the network is up can be seen: nothing is loaded
    /// at once, and both full-screen formats are ready one second later.
    /// </summary>
    [Fact]
    public void The_formats_start_only_once_the_network_is_up_and_then_in_order()
    {
        using var board = TestBoard.Start(AdSteps.Level, level: 4, ads: AdFill.Always, settle: false);
        var ads = board.Host.Game.admobAds;
        bool readyAtOnce = ads.IsLoadedInterstitial();
        board.Host.Advance(1);

        Assert.True(ads.IsInited);
        Assert.False(readyAtOnce);
        Assert.True(ads.IsLoadedInterstitial());
        Assert.True(ads.IsLoadedVideoReward());
        Assert.Contains("MAX SDK Initialized", board.Log.Infos);
        // The first load is asked for before analytics is up (the first online second), so only
        // the attribution side, which is never held back, records it.
        Assert.Equal(["af_inters_api_called"], AdSteps.Events(board).Where(e => e.StartsWith("ad_inter") || e.StartsWith("af_inters")).Take(2));
        // The countdown counts up: after one second it stands one above its starting value.
        Assert.Equal(AdmobAds.StartCountdown + 1f, ads.countdownAds, 0.1f);
    }

    /// <summary>
    /// With the time scale at 0 a retry timed in game seconds would never come due, and the wait
    /// for three failures would run out.
    /// </summary>
    [Fact]
    public void A_failed_interstitial_is_asked_for_again_after_3_real_seconds_even_with_the_game_paused()
    {
        using var board = AdSteps.Start(AdFill.NoFill);
        var failures = FailuresOf(board, AdFormat.Interstitial);
        board.Host.World.Clock.TimeScale = 0f;
        Assert.True(board.Host.AdvanceUntil(() => failures.Count == 3, 20));

        double gap = AdmobAds.InterstitialRetrySeconds + LocalAdNetwork.LoadSeconds;
        Assert.Equal(gap, failures[1] - failures[0], 1);
        Assert.Equal(gap, failures[2] - failures[1], 1);
        Assert.Equal(AdErrorCodes.NoFill, board.Host.Game.admobAds.LastInterstitialLoadError);

        AdSteps.Network(board).Fill = AdFill.Always;
        // Allows one full gap, since the fill may return just after a failed attempt.
        Assert.True(board.Host.AdvanceUntil(board.Host.Game.admobAds.IsLoadedInterstitial, gap + 0.1));
    }

    [Fact]
    public void A_failed_rewarded_video_is_asked_for_again_after_15_seconds()
    {
        using var board = AdSteps.Start(AdFill.NoFill);
        var failures = FailuresOf(board, AdFormat.Rewarded);
        var network = AdSteps.Network(board);
        // The first failure may have passed before counting began; 16 s leave room for a whole 15
        // s retry after it.
        Assert.True(board.Host.AdvanceUntil(() => failures.Count == 1, 16));

        // Stops 0.2 s before the second load is due to answer, when there must still be a single
        // failure. The next 0.4 s pass that point by 0.2 s, so the video being ready then shows
        // that the retry came neither early nor late.
        board.Host.Advance(AdmobAds.RewardedRetrySeconds + LocalAdNetwork.LoadSeconds - 0.2);
        int beforeTheRetry = failures.Count;
        network.Fill = AdFill.Always;
        board.Host.Advance(0.4);

        Assert.Equal(1, beforeTheRetry);
        Assert.True(network.IsReady(AdFormat.Rewarded, ""));
        Assert.Contains("ads_reward_fail", AdSteps.Events(board));
    }

    /// <summary>
    /// Three failures show that the retry repeats. The last part hides the banner, checks that the
    /// loop stops, and then shows it again to prove that hiding is not final.
    /// </summary>
    [Fact]
    public void A_banner_that_fails_to_load_is_shown_again_after_a_third_of_a_second_until_it_is_hidden()
    {
        using var board = AdSteps.Start(AdFill.NoFill);
        var failures = FailuresOf(board, AdFormat.Banner);
        var ads = board.Host.Game.admobAds;
        Assert.True(board.Host.AdvanceUntil(() => failures.Count == 3, 5));

        double gap = AdmobAds.BannerReshowSeconds + LocalAdNetwork.LoadSeconds;
        Assert.Equal(gap, failures[2] - failures[1], 1);

        // 0.45 s is more than the third of a second before the next attempt, so the banner is
        // hidden while that attempt is under way.
        board.Host.Advance(0.45);
        ads.DestroyBanner();

        // A load already on its way still answers; nothing follows it.
        board.Host.Advance(LocalAdNetwork.LoadSeconds);
        int atHide = failures.Count;
        // Three seconds would hold several retries if hiding had not ended them.
        board.Host.Advance(3);
        Assert.Equal(atHide, failures.Count);

        AdSteps.Network(board).Fill = AdFill.Always;
        ads.ShowBanner();
        board.Host.Advance(1);
        Assert.NotNull(AdSteps.Network(board).Banner);
        Assert.Contains("Request success", board.Log.Infos);
    }

    /// <summary>
    /// The culture is changed before the board starts, so that start-up already writes the day
    /// under it. Both the stored text and the value read back are checked, as a culture-dependent
    /// pair could agree with itself and still break under another culture.
    /// </summary>
    [Fact]
    public void Start_up_resets_the_counters_and_stores_the_day_in_invariant_form_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Day first, dots everywhere: a date written in this culture would not read back in another.
            var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            dotted.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
            dotted.DateTimeFormat.LongTimePattern = "HH.mm.ss";
            dotted.DateTimeFormat.DateSeparator = ".";
            dotted.DateTimeFormat.TimeSeparator = ".";
            CultureInfo.CurrentCulture = dotted;
            using var board = AdSteps.Start(AdFill.Always, deviceTime: () => DeviceNow);
            var store = board.Host.Settings;
            // Non-zero values, so that the zeros below can only come from the reset.
            store.SetInt(AdmobAds.AmountInterClickKey, 7);
            store.SetInt(AdmobAds.AmountLoadFailBanerKey, 2);

            board.Host.Game.admobAds.CheckResetCaping();

            Assert.Equal(0, board.Host.Game.admobAds.Count(AdmobAds.AmountInterClickKey));
            Assert.Equal(0, board.Host.Game.admobAds.Count(AdmobAds.AmountLoadFailBanerKey));
            Assert.Equal(DeviceNow.ToString("o", CultureInfo.InvariantCulture), store.GetString(AdmobAds.TodayAdsKey));
            Assert.Equal(DeviceNow, board.Host.Game.admobAds.TODAY_ADS);
        }
        finally
        {
            // Restored even when a check fails, so that later work on this thread does not run
            // with the dotted culture. The board is disposed before this.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// An absent day is normal on a first run and logs nothing, whereas text that is not in the
    /// stored form logs one error. Both then fall back to one day before the device time.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("9/3/2567 14:30:05")]
    public void An_absent_or_unreadable_day_reads_as_yesterday_and_is_stored(string? stored)
    {
        using var board = AdSteps.Start(AdFill.Always, deviceTime: () => DeviceNow);
        var store = board.Host.Settings;
        if (stored == null)
        {
            store.DeleteKey(AdmobAds.TodayAdsKey);
        }
        else
        {
            store.SetString(AdmobAds.TodayAdsKey, stored);
        }

        // Reading has a side effect: the fallback is written to the store, which the check on the
        // stored text below relies on.
        var day = board.Host.Game.admobAds.TODAY_ADS;

        Assert.Equal(DeviceNow.AddDays(-1), day);
        Assert.Equal(DeviceNow.AddDays(-1).ToString("o", CultureInfo.InvariantCulture), store.GetString(AdmobAds.TodayAdsKey));
        Assert.Equal(stored == null ? 0 : 1, board.Log.Errors.Count(e => e.Contains(AdmobAds.TodayAdsKey)));
    }

    [Fact]
    public void Clicks_on_each_format_are_counted_and_stored()
    {
        using var board = AdSteps.Start(AdFill.Always);
        var ads = board.Host.Game.admobAds;
        var network = AdSteps.Network(board);
        ads.ShowInterstitial(false, "other", null);
        AdSteps.Open(board)!.PlayButton.onClick!();
        AdSteps.CloseAfter(board, AdOverlay.InterstitialSeconds + 0.1);
        Assert.True(ads.ShowVideoReward(null, null, null, ActionWatchVideo.BuyStand, "4"));
        // The button is tapped by position here, so the overlay first needs its time to appear.
        board.Host.Advance(AdOverlay.AppearSeconds);
        board.Host.TapAt(AdOverlay.PlayButtonCenter);
        AdSteps.WatchToTheEnd(board);
        var banner = network.Banner!;
        // Two taps make the banner's count 2, which tells counting apart from merely setting a
        // flag.
        board.Host.TapAt(banner.Center);
        board.Host.TapAt(banner.Center);

        Assert.Equal(1, ads.Count(AdmobAds.AmountInterClickKey));
        Assert.Equal(1, ads.Count(AdmobAds.AmountVideoRewardClickKey));
        Assert.Equal(2, ads.Count(AdmobAds.AmountBanerClickKey));
        Assert.True(ads.IsVideoDone);
        // The banner's clicks are counted in the store but send no event ending in _click, so two
        // events stand against four clicks.
        Assert.Equal(["ad_inter_click", "ads_reward_click"], AdSteps.Events(board).Where(e => e.EndsWith("_click")));
    }

    /// <summary>
    /// The banner has already reported once at start-up, and the interstitial and the video add one
    /// each, which makes three.
    /// </summary>
    [Fact]
    public void Every_impression_reports_its_revenue_as_ad_impression()
    {
        using var board = AdSteps.Start(AdFill.Always);
        // Read before the other formats are shown, to keep the banner's share separate.
        int banners = AdSteps.Count(board, "ad_impression");
        var ads = board.Host.Game.admobAds;

        ads.ShowInterstitial(false, "other", null);
        AdSteps.CloseAfter(board, AdOverlay.InterstitialSeconds + 0.1);
        Assert.True(ads.ShowVideoReward(null, null, null, ActionWatchVideo.ClaimSkin, "4"));
        AdSteps.WatchToTheEnd(board);

        Assert.Equal(1, banners);
        Assert.Equal(3, AdSteps.Count(board, "ad_impression"));
    }
}
