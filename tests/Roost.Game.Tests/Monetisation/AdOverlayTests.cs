/*
 * Opens mock advertisements on a running board through the game's own admobAds and plays them by
 * advancing time and tapping. The callbacks handed over write words into _calls, so a test can
 * tell which of them ran, in what order and how often. AdOverlay.CurrentIn gives the open overlay,
 * or null once it has closed. The test framework builds a new instance for each test, so every
 * test has its own board and an empty _calls, and Dispose ends that board.
 */
using Roost.Engine.Core;
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Advertising;

/// <summary>The desktop's mock advertisements as the player meets them on a real board.</summary>
public sealed class AdOverlayTests : IDisposable
{
    private readonly TestBoard _board;
    private readonly List<string> _calls = new();

    public AdOverlayTests()
    {
        // Past level 3, so a break may show an interstitial.
        _board = TestBoard.Start(LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]), level: 4, ads: AdFill.Always);
    }

    private World World => _board.Host.World;

    private AdmobAds Ads => _board.Host.Game.admobAds;

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Taps the button's fixed place whether or not the button is offered yet, so it also serves to
    /// try closing too early.
    /// </summary>
    private void TapClose() => _board.Host.TapAt(AdOverlay.CloseButtonCenter);

    private bool ShowVideo() => Ads.ShowVideoReward(() => _calls.Add("reward"), () => _calls.Add("no video"), () => _calls.Add("close"), ActionWatchVideo.Skip_level, "1");

    /// <summary>
    /// The move from stand 0 to stand 1 is attempted while the overlay is up. Stand 1 keeps its top
    /// [3, 3], and the point over stand 0 hits the overlay instead.
    /// </summary>
    [Fact]
    public void An_open_advertisement_swallows_taps_on_the_board_beneath()
    {
        Ads.ShowInterstitial(false, "other", () => _calls.Add("close"));
        var overlay = AdOverlay.CurrentIn(World);

        _board.Move(0, 1, settleSeconds: 0.5);

        Assert.NotNull(overlay);
        Assert.Same(overlay, World.HitTest(TestBoardPoints.Of(_board.Stands[0])));
        Assert.Equal([3, 3], _board.Top(1));
        Assert.Empty(_calls);
    }

    /// <summary>
    /// Taps at 2.9 and at 3.1 seconds fall on either side of the countdown's end. The extra Close
    /// at the end must not run the continuation a second time.
    /// </summary>
    [Fact]
    public void An_interstitial_offers_its_close_button_after_three_seconds_and_its_close_runs_the_continuation_once()
    {
        Ads.ShowInterstitial(false, "other", () => _calls.Add("close"));
        var overlay = AdOverlay.CurrentIn(World)!;

        _board.Host.Advance(2.9);
        TapClose();
        bool openBeforeTheEnd = !overlay.IsClosed;
        _board.Host.Advance(0.2);
        TapClose();
        overlay.Close();

        Assert.True(openBeforeTheEnd);
        Assert.True(overlay.IsClosed);
        Assert.Equal(["close"], _calls);
        Assert.Null(AdOverlay.CurrentIn(World));
        // Something else may lie under that point once the advertisement has gone, so the cast
        // asks only that it is no overlay.
        Assert.Null(World.HitTest(AdOverlay.CloseButtonCenter) as AdOverlay);
    }

    [Theory]
    [InlineData(0.5, false)]
    [InlineData(4.9, false)]
    [InlineData(5.1, true)]
    [InlineData(9.0, true)]
    public void A_rewarded_video_pays_only_when_closed_after_its_countdown(double watchedSeconds, bool paid)
    {
        bool started = ShowVideo();
        var overlay = AdOverlay.CurrentIn(World)!;
        _board.Host.Advance(watchedSeconds);
        TapClose();
        // Makes sure the overlay is closed whether or not the tap did it; if it did, this second
        // close must not pay or report again.
        overlay.Close();

        Assert.True(started);
        Assert.Equal(paid ? ["reward", "close"] : new[] { "close" }, _calls);
        Assert.Null(AdOverlay.CurrentIn(World));
    }

    /// <summary>
    /// After one second the countdown must have lost one second, although game time stands still.
    /// Six seconds in all outlast either kind, and the remaining time stops at 0 and does not go
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_countdown_runs_on_real_time_while_the_game_is_paused(bool rewarded)
    {
        World.Clock.TimeScale = 0f;
        if (rewarded)
        {
            ShowVideo();
        }
        else
        {
            Ads.ShowInterstitial(false, "other", () => _calls.Add("close"));
        }

        var overlay = AdOverlay.CurrentIn(World)!;
        float start = overlay.RemainingSeconds;
        _board.Host.Advance(1.0);
        float afterOne = overlay.RemainingSeconds;
        _board.Host.Advance(5.0);
        TapClose();

        Assert.Equal(start - 1f, afterOne, 0.02f);
        Assert.Equal(0f, overlay.RemainingSeconds);
        Assert.Equal(rewarded ? ["reward", "close"] : new[] { "close" }, _calls);
    }

    /// <summary>
    /// The refused caller's continuation runs immediately, while the first one still waits for its
    /// close; that is why only "second" is recorded.
    /// </summary>
    [Fact]
    public void An_advertisement_asked_for_while_one_is_open_does_not_stack_and_its_caller_goes_on_at_once()
    {
        Ads.ShowInterstitial(false, "other", () => _calls.Add("first"));
        var first = AdOverlay.CurrentIn(World);

        Ads.ShowInterstitial(false, "other", () => _calls.Add("second"));

        Assert.Same(first, AdOverlay.CurrentIn(World));
        Assert.Equal(["second"], _calls);
        Assert.Single(World.FindAll<AdOverlay>());
    }

    /// <summary>
    /// The advertisement outlives the scene, but the continuation belonged to what was loaded
    /// before. Advancing 3.1 seconds lets the close button work, so the empty list means dropped,
    /// not merely still waiting.
    /// </summary>
    [Fact]
    public void The_advertisement_stays_open_through_a_scene_load_but_its_continuation_is_dropped()
    {
        Ads.ShowInterstitial(false, "other", () => _calls.Add("close"));
        var overlay = AdOverlay.CurrentIn(World)!;

        World.Scenes.LoadImmediately(World.Scenes.ActiveScene!);
        _board.Host.Advance(3.1);
        bool openAfterTheLoad = !overlay.IsClosed && !overlay.IsDestroyed;
        TapClose();

        Assert.True(openAfterTheLoad);
        Assert.True(overlay.IsClosed);
        Assert.Empty(_calls);
    }
}
