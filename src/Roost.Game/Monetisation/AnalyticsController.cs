using System.Globalization;
using Roost.Engine.Core;
using Roost.Game.Gameplay;
using Roost.Game.Monetisation.Analytics;
using Roost.Game.Progression;
using Roost.Game.Services;

namespace Roost.Game.Monetisation;

/// <summary>
/// The game's analytics: progress, tutorial steps, purchases and the life of every ad request to
/// Firebase, attribution events to AppsFlyer, app activation to Facebook. Firebase hears nothing
/// until the bootstrap marks it up; what comes before is dropped, AppsFlyer's share is always sent.
/// </summary>
public sealed class AnalyticsController : Component
{
    // Enough for a test to read a whole session; a long game forgets the oldest.
    private const int KeptEvents = 2048;

    private static readonly AnalyticsParameter[] NoParams = [];

    private bool m_firebaseInitialized;
    private bool _reportedFailure;

    /// <summary>Actions waiting for Firebase; run once, when it comes up.</summary>
    public event Action? onFinishFirebaseInit;

    /// <summary>Every event sent, oldest first, as the services received it (the newest few thousand).</summary>
    public List<AnalyticsEvent> Sent { get; } = new();

    /// <summary>Where events go; the data folder's files unless a test or a platform sets its own.</summary>
    public IAnalyticsSink? Sink { get; set; }

    /// <summary>The user properties sent, in order; a name may repeat.</summary>
    public List<KeyValuePair<string, string>> UserProperties =>
        Sent.Where(e => e.IsUserProperty).Select(e => new KeyValuePair<string, string>(e.Param("name")!, e.Param("value")!)).ToList();

    /// <summary>Whether Firebase is up; the first time it is set, the waiting actions run and are dropped.</summary>
    public bool firebaseInitialized
    {
        get => m_firebaseInitialized;
        set
        {
            m_firebaseInitialized = value;
            if (!value || onFinishFirebaseInit is not { } waiting)
            {
                return;
            }

            onFinishFirebaseInit = null;
            foreach (var action in waiting.GetInvocationList())
            {
                Guard("a waiting action", () => ((Action)action)());
            }
        }
    }

    protected override void Awake() => Sink ??= AnalyticsFileSink.ForWorld(World);

    // The last word of a run: the properties as they stand when the player leaves.
    protected override void OnApplicationQuit() => SetUserProperties();

    // ---- Gameplay and tutorial ----

    public void LogStartLevel(int level) => Firebase("level_start", Level(level));

    public void LogLevelComplet(int level)
    {
        Firebase("level_complete", Level(level));
        AppsFlyer("af_level_achieved", new AnalyticsParameter("af_level", Number(level)));
    }

    public void LogLevelFail(int level) => Firebase("level_fail", Level(level));

    public void LogTutLevelStart(int level) => Firebase(string.Format(CultureInfo.InvariantCulture, "tutorial_start_{0}", level));

    public void LogTutLevelEnd(int level)
    {
        Firebase(string.Format(CultureInfo.InvariantCulture, "tutorial_end_{0}", level));
        AppsFlyer("af_tutorial_completion", new AnalyticsParameter("af_success", Number(level)), new AnalyticsParameter("af_tutorial_id", Number(level)));
    }

    // ---- Purchases ----

    /// <summary>A granted purchase; the transaction stays on the device.</summary>
    public void LogBuyInapp(string inappID, string trancstionID)
    {
        if (firebaseInitialized)
        {
            LogEventFirebase("inapp_event", [new("id", inappID)]);
        }
    }

    /// <summary>Sends at once when Firebase is up, else when it comes up.</summary>
    public void LogEventFirebase(string eventName, AnalyticsParameter[] parameters)
    {
        if (firebaseInitialized)
        {
            Deliver(AnalyticsServices.Firebase, eventName, parameters);
        }
        else
        {
            onFinishFirebaseInit += () => Deliver(AnalyticsServices.Firebase, eventName, parameters);
        }
    }

    /// <summary>Purchases are not reported to an attribution partner of this kind.</summary>
    public void LogBuyInappAdjust(string inappID, string trancstionID)
    {
    }

    // ---- Advertising ----

    public void LogWatchVideo(ActionWatchVideo action, bool isHasVideo, bool isHasInternet, string level) =>
        WatchEvent("watch_video_game", action.ToString(), isHasVideo, isHasInternet, level);

    public void LogWatchInter(string action, bool isHasVideo, bool isHasInternet, string level) =>
        WatchEvent("show_inter", action, isHasVideo, isHasInternet, level);

    public void LogRequestVideoReward(string placement) => Firebase("ads_reward_offer", Placement(placement));

    public void LogVideoRewardShow(string placement)
    {
        Firebase("ads_reward_show", Placement(placement));
        AppsFlyer("af_rewarded_displayed");
    }

    public void LogVideoRewardLoadFail(string placement, string errormsg) =>
        Firebase("ads_reward_fail", Placement(placement), new AnalyticsParameter("errormsg", errormsg));

    public void LogClickToVideoReward(string placement) => Firebase("ads_reward_click", Placement(placement));

    public void LogVideoRewardShowDone(string placement)
    {
        Firebase("ads_reward_complete", Placement(placement));
        AppsFlyer("af_rewarded_ad_completed");
    }

    public void LogInterLoad() => Firebase("ad_inter_load");

    public void LogInterShow()
    {
        Firebase("ad_inter_show");
        AppsFlyer("af_inters_displayed");
    }

    public void LogInterLoadFail(string errormsg) => Firebase("ad_inter_fail", new AnalyticsParameter("errormsg", errormsg));

    public void LogInterClick() => Firebase("ad_inter_click");

    /// <summary>Advertising revenue; sent whether or not the analytics service is up.</summary>
    public void LogAdImpression(string adPlatform, string adSource, string adUnitName, string adFormat, double value, string currency) =>
        Deliver(AnalyticsServices.Firebase, "ad_impression",
        [
            new("ad_platform", adPlatform),
            new("ad_source", adSource),
            new("ad_unit_name", adUnitName),
            new("ad_format", adFormat),
            AnalyticsParameter.Of("value", value),
            new("currency", currency),
        ]);

    public void LoadInterEligible() => AppsFlyer("af_inters_ad_eligible");

    public void LogInterReady() => AppsFlyer("af_inters_api_called");

    public void LogVideoRewardEligible() => AppsFlyer("af_rewarded_ad_eligible");

    public void LogVideoRewardReady() => AppsFlyer("af_rewarded_api_called");

    // ---- Attribution ----

    /// <summary>
    /// The push token, for uninstall measurement. Only the fact is written: the token names the
    /// device, and the analytics files are plain text anyone at the machine can read.
    /// </summary>
    public void UpdateServerUninstallToken(string token)
    {
        if (!string.IsNullOrEmpty(token))
        {
            AppsFlyer("af_uninstall_token_updated");
        }
    }

    // ---- Facebook ----

    /// <summary>The social SDK's app-activation event, sent once it is up.</summary>
    public void LogAppActivated() => Deliver(AnalyticsServices.Facebook, "fb_mobile_activate_app", NoParams);

    /// <summary>An app event marked as a test one, with no value.</summary>
    public void LogEventFacebook(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        var sent = parameters.Where(p => p.Key != "test").Select(p => new AnalyticsParameter(p.Key, p.Value)).Append(new("test", Flag(true)));
        Deliver(AnalyticsServices.Facebook, eventName, sent.ToArray());
    }

    // ---- User properties ----

    /// <summary>The user properties of this game's player, when Firebase is up.</summary>
    public void SetUserProperties()
    {
        if (!IsDestroyed && GameController.InstanceIn(World)?.useProfile is { } profile)
        {
            SetUserProperties(profile);
        }
    }

    /// <summary>
    /// Retention day, days played, the retention day again under the paying type (it reads the same
    /// stored value) and the level, in that order, as decimal text.
    /// </summary>
    public void SetUserProperties(UseProfile profile)
    {
        if (!firebaseInitialized)
        {
            return;
        }

        SetUserProperty(StringHelper.RETENT_TYPE, Number(profile.RetentionD));
        SetUserProperty(StringHelper.DAYS_PLAYED, Number(profile.DaysPlayed));
        SetUserProperty(StringHelper.RETENT_TYPE, Number(profile.PayingType));
        SetUserProperty(StringHelper.LEVEL, Number(profile.CurrentLevel));
    }

    private void SetUserProperty(string name, string value) =>
        Deliver(AnalyticsServices.Firebase, AnalyticsEvent.UserProperty, [new("name", name), new("value", value)]);

    // ---- Delivery ----

    private void WatchEvent(string eventName, string action, bool isHasVideo, bool isHasInternet, string level) =>
        Firebase(eventName, new AnalyticsParameter("actionWatch", action), new AnalyticsParameter("has_ads", Flag(isHasVideo)),
            new AnalyticsParameter("has_internet", Flag(isHasInternet)), new AnalyticsParameter("level", level));

    /// <summary>Firebase's share: dropped, not queued, while Firebase is down.</summary>
    private void Firebase(string eventName, params AnalyticsParameter[] parameters)
    {
        if (firebaseInitialized)
        {
            Deliver(AnalyticsServices.Firebase, eventName, parameters);
        }
    }

    private void AppsFlyer(string eventName, params AnalyticsParameter[] parameters) =>
        Deliver(AnalyticsServices.AppsFlyer, eventName, parameters);

    private void Deliver(string service, string eventName, AnalyticsParameter[] parameters)
    {
        var sent = new AnalyticsEvent(Now(), service, eventName, parameters);
        if (Sent.Count >= KeptEvents)
        {
            Sent.RemoveRange(0, KeptEvents / 2);
        }

        Sent.Add(sent);
        if (Sink is { } sink)
        {
            Guard(service, () => sink.Send(sent));
        }
    }

    // An analytics failure never reaches the game; it is told once, in the log.
    private void Guard(string what, Action send)
    {
        try
        {
            send();
        }
        catch (Exception e)
        {
            if (!_reportedFailure && !IsDestroyed)
            {
                _reportedFailure = true;
                World.Log.Error($"analytics: {what} failed ({e.Message}); the game goes on without it.");
            }
        }
    }

    private DateTime Now() => IsDestroyed ? DateTime.UnixEpoch : ClockService.CurrentIn(World).DeviceNow.ToUniversalTime();

    private static AnalyticsParameter Level(int level) => new("level", Number(level));

    private static AnalyticsParameter Placement(string placement) => new("placement", placement);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Flag(bool value) => value ? "True" : "False";
}
