/*
 * Runs each logging operation on a bare AnalyticsController and compares the events it records in
 * Sent, written out as text lines. Setting firebaseInitialized to true stands for Firebase coming
 * up. Two behaviours must be kept apart: the named operations drop their Firebase events while it
 * is down, whereas LogEventFirebase holds its event and sends it when the flag is set. The
 * AppsFlyer and Facebook events do not wait for the flag.
 */
using Roost.Game.Monetisation;
using Roost.Game.Monetisation.Analytics;

namespace Roost.Game.Tests.Analytics;

/// <summary>Event names, parameter texts and the Firebase readiness rule, on a controller of its own.</summary>
public sealed class AnalyticsControllerTests
{
    /// <summary>
    /// Attribute arguments cannot hold delegates, so the theory passes a key and finds the call
    /// here. A new operation needs an entry here and a row with the same key in the theory.
    /// </summary>
    private static readonly Dictionary<string, Action<AnalyticsController>> Calls = new()
    {
        ["start"] = a => a.LogStartLevel(12),
        ["complete"] = a => a.LogLevelComplet(8),
        ["fail"] = a => a.LogLevelFail(3),
        ["tutStart"] = a => a.LogTutLevelStart(2),
        ["tutEnd"] = a => a.LogTutLevelEnd(1),
        ["buy"] = a => a.LogBuyInapp("com.roost.pack1", "T-77"),
        ["watch"] = a => a.LogWatchVideo(ActionWatchVideo.Return, true, true, "12"),
        ["watchOffline"] = a => a.LogWatchVideo(ActionWatchVideo.Skip_level, false, false, "1000"),
        ["inter"] = a => a.LogWatchInter("next", true, false, "40"),
        ["offer"] = a => a.LogRequestVideoReward("Return"),
        ["rewardShow"] = a => a.LogVideoRewardShow("BuyStand"),
        ["rewardFail"] = a => a.LogVideoRewardLoadFail("Return", "No fill"),
        ["rewardClick"] = a => a.LogClickToVideoReward("ClaimSkin"),
        ["rewardDone"] = a => a.LogVideoRewardShowDone("Return"),
        ["interLoad"] = a => a.LogInterLoad(),
        ["interShow"] = a => a.LogInterShow(),
        ["interFail"] = a => a.LogInterLoadFail("timeout"),
        ["interClick"] = a => a.LogInterClick(),
        ["impression"] = a => a.LogAdImpression("desktop", "local", "inter-1", "interstitial", 1.5e-3, "USD"),
        ["interEligible"] = a => a.LoadInterEligible(),
        ["interReady"] = a => a.LogInterReady(),
        ["rewardEligible"] = a => a.LogVideoRewardEligible(),
        ["rewardReady"] = a => a.LogVideoRewardReady(),
        ["activate"] = a => a.LogAppActivated(),
        ["adjust"] = a => a.LogBuyInappAdjust("com.roost.pack1", "T-77"),
    };

    /// <summary>
    /// One line per event: the receiving service, the event name, then each parameter as key=value,
    /// in the order sent. A changed parameter order therefore fails a test too.
    /// </summary>
    private static List<string> Sent(AnalyticsController a) => a.Sent.Select(e => e.ToString()).ToList();

    /// <summary>
    /// Removing empty entries turns "" into no lines at all; without that it would give one empty
    /// line and never match an empty Sent.
    /// </summary>
    private static string[] Split(string lines) => lines.Split(';', StringSplitOptions.RemoveEmptyEntries);

    /// <param name="gated">Firebase lines: sent only once Firebase is up.</param>
    /// <param name="always">Lines sent either way.</param>
    [Theory]
    [InlineData("start", "firebase level_start level=12", "")]
    [InlineData("complete", "firebase level_complete level=8", "appsflyer af_level_achieved af_level=8")]
    [InlineData("fail", "firebase level_fail level=3", "")]
    [InlineData("tutStart", "firebase tutorial_start_2", "")]
    [InlineData("tutEnd", "firebase tutorial_end_1", "appsflyer af_tutorial_completion af_success=1 af_tutorial_id=1")]
    [InlineData("buy", "firebase inapp_event id=com.roost.pack1", "")]
    [InlineData("watch", "firebase watch_video_game actionWatch=Return has_ads=True has_internet=True level=12", "")]
    [InlineData("watchOffline", "firebase watch_video_game actionWatch=Skip_level has_ads=False has_internet=False level=1000", "")]
    [InlineData("inter", "firebase show_inter actionWatch=next has_ads=True has_internet=False level=40", "")]
    [InlineData("offer", "firebase ads_reward_offer placement=Return", "")]
    [InlineData("rewardShow", "firebase ads_reward_show placement=BuyStand", "appsflyer af_rewarded_displayed")]
    [InlineData("rewardFail", "firebase ads_reward_fail placement=Return errormsg=No fill", "")]
    [InlineData("rewardClick", "firebase ads_reward_click placement=ClaimSkin", "")]
    [InlineData("rewardDone", "firebase ads_reward_complete placement=Return", "appsflyer af_rewarded_ad_completed")]
    [InlineData("interLoad", "firebase ad_inter_load", "")]
    [InlineData("interShow", "firebase ad_inter_show", "appsflyer af_inters_displayed")]
    [InlineData("interFail", "firebase ad_inter_fail errormsg=timeout", "")]
    [InlineData("interClick", "firebase ad_inter_click", "")]
    [InlineData("impression", "", "firebase ad_impression ad_platform=desktop ad_source=local ad_unit_name=inter-1 ad_format=interstitial value=0.0015 currency=USD")]
    [InlineData("interEligible", "", "appsflyer af_inters_ad_eligible")]
    [InlineData("interReady", "", "appsflyer af_inters_api_called")]
    [InlineData("rewardEligible", "", "appsflyer af_rewarded_ad_eligible")]
    [InlineData("rewardReady", "", "appsflyer af_rewarded_api_called")]
    [InlineData("activate", "", "facebook fb_mobile_activate_app")]
    [InlineData("adjust", "", "")]
    public void Each_operation_sends_its_events_and_firebase_hears_only_once_it_is_up(string call, string gated, string always)
    {
        // The gated lines are expected before the others, so each operation must send its Firebase
        // event first. Some rows hold surprises worth keeping: the ad impression is a Firebase
        // event yet is not gated, "buy" leaves the transaction id out, and "adjust" records
        // nothing in either state.
        var up = new AnalyticsController { firebaseInitialized = true };
        Calls[call](up);
        Assert.Equal([.. Split(gated), .. Split(always)], Sent(up));

        // Down, the Firebase share is dropped for good: coming up afterwards sends nothing more.
        var down = new AnalyticsController();
        Calls[call](down);
        // Raising the flag only now would release anything that had been queued, so the comparison
        // below proves that the gated event was dropped and not delayed.
        down.firebaseInitialized = true;
        Assert.Equal(Split(always), Sent(down));
    }

    /// <summary>
    /// The flag is set to true three times, once after falling back to false, and still the
    /// listener runs once and the event is sent once. What was waiting has to be forgotten as soon
    /// as it has run.
    /// </summary>
    [Fact]
    public void Coming_up_runs_the_waiting_actions_once_however_often_it_is_set()
    {
        var analytics = new AnalyticsController();
        int ran = 0;
        analytics.onFinishFirebaseInit += () => ran++;
        // Unlike the named operations, this call made while Firebase is down keeps its event;
        // nothing is in Sent until the flag goes up.
        analytics.LogEventFirebase("inapp_event", [new("id", "pack")]);
        Assert.Empty(analytics.Sent);

        analytics.firebaseInitialized = true;
        analytics.firebaseInitialized = true;
        analytics.firebaseInitialized = false;
        analytics.firebaseInitialized = true;

        Assert.Equal(1, ran);
        Assert.Equal(["firebase inapp_event id=pack"], Sent(analytics));
    }

    /// <summary>
    /// Invoking a delegate with several listeners stops at the first exception, so the controller
    /// has to run them one by one and catch each failure. The exception must not escape from the
    /// setter either, and the flag stays true.
    /// </summary>
    [Fact]
    public void A_waiting_action_that_throws_does_not_keep_the_others_from_running()
    {
        var analytics = new AnalyticsController();
        bool later = false;
        analytics.onFinishFirebaseInit += () => throw new InvalidOperationException("broken listener");
        analytics.onFinishFirebaseInit += () => later = true;

        analytics.firebaseInitialized = true;

        Assert.True(later);
        Assert.True(analytics.firebaseInitialized);
    }

    /// <summary>
    /// With the flag already up there is no later moment to wait for, so the event must go out
    /// within the call. The number 2.5 is written as "2.5".
    /// </summary>
    [Fact]
    public void Once_up_an_event_for_later_is_sent_at_once()
    {
        var analytics = new AnalyticsController { firebaseInitialized = true };
        analytics.LogEventFirebase("custom", [new("a", "1"), AnalyticsParameter.Of("b", 2.5)]);
        Assert.Equal(["firebase custom a=1 b=2.5"], Sent(analytics));
    }

    /// <summary>
    /// The caller's own "test" value is overwritten: "False" goes in and True comes out. The event
    /// is sent although Firebase was never brought up.
    /// </summary>
    [Fact]
    public void A_facebook_event_is_marked_as_a_test_one()
    {
        var analytics = new AnalyticsController();
        analytics.LogEventFacebook("fb_mobile_level_achieved", new Dictionary<string, string> { ["level"] = "4", ["test"] = "False" });
        Assert.Equal(["facebook fb_mobile_level_achieved level=4 test=True"], Sent(analytics));
    }
}
