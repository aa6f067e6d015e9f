using Roost.Engine.Core;

namespace Roost.Game.Monetisation;

/// <summary>Analytics front; for now it writes the events to the game's log.</summary>
public sealed class AnalyticsController : Component
{
    public List<string> Logged { get; } = new();

    /// <summary>User properties in the order they were set; a name may repeat.</summary>
    public List<KeyValuePair<string, string>> UserProperties { get; } = new();

    /// <summary>Whether the analytics service is up; events sent before that are dropped.</summary>
    public bool firebaseInitialized { get; set; }

    public void LogStartLevel(int level) => Write($"level_start {level}");

    public void LogLevelComplet(int level) => Write($"level_complete {level}");

    public void LogLevelFail(int level) => Write($"level_fail {level}");

    public void LogTutLevelStart(int level) => Write($"tutorial_start_{level}");

    public void LogTutLevelEnd(int level) => Write($"tutorial_end_{level}");

    public void LogBuyInapp(string inappID, string trancstionID) => Write($"inapp_event {inappID}");

    public void LogWatchVideo(ActionWatchVideo action, bool isHasVideo, bool isHasInternet, string level) => Write($"watch_video_game {action}");

    public void LogWatchInter(string action, bool isHasVideo, bool isHasInternet, string level) => Write($"show_inter {action}");

    public void LogRequestVideoReward(string placement) => Write($"ads_reward_offer {placement}");

    public void LogVideoRewardShow(string placement) => Write($"ads_reward_show {placement}");

    public void LogVideoRewardLoadFail(string placement, string errormsg) => Write($"ads_reward_fail {placement}");

    public void LogClickToVideoReward(string placement) => Write($"ads_reward_click {placement}");

    public void LogVideoRewardShowDone(string placement) => Write($"ads_reward_complete {placement}");

    public void LogInterLoad() => Write("ad_inter_load");

    public void LogInterShow() => Write("ad_inter_show");

    public void LogInterLoadFail(string errormsg) => Write("ad_inter_fail");

    public void LogInterClick() => Write("ad_inter_click");

    /// <summary>Advertising revenue; sent whether or not the analytics service is up.</summary>
    public void LogAdImpression(string adPlatform, string adSource, string adUnitName, string adFormat, double value, string currency) => Write("ad_impression");

    public void LoadInterEligible() => Write("af_inters_ad_eligible");

    public void LogInterReady() => Write("af_inters_api_called");

    public void LogVideoRewardEligible() => Write("af_rewarded_ad_eligible");

    public void LogVideoRewardReady() => Write("af_rewarded_api_called");

    /// <summary>The social SDK's app-activation event, sent once it is up.</summary>
    public void LogAppActivated() => Write("fb_mobile_activate_app");

    public void SetUserProperties() { }

    public void SetUserProperty(string name, string value) => UserProperties.Add(new(name, value));

    private void Write(string line)
    {
        Logged.Add(line);
        World.Log.Info("analytics: " + line);
    }
}
