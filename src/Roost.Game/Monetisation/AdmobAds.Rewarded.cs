using Roost.Game.Monetisation.Desktop;
using Roost.Game.Services;

namespace Roost.Game.Monetisation;

public sealed partial class AdmobAds
{
    private Action? _actionClose;
    private Action? _actionRewardVideo;
    private Action? _actionNotLoadedVideo;
    private ActionWatchVideo actionWatchVideo;

    /// <summary>The reward was received or the video clicked since it was displayed.</summary>
    private bool isVideoDone;

    // The interstitial on screen stands in for a video, so its failure must tell the player.
    private bool _interstitialStandsInForVideo;

    private int _displayFailures;

    /// <summary>A reward is waiting for the advertisement on screen to end.</summary>
    public bool HasPendingReward => _actionRewardVideo != null;

    public bool IsVideoDone => isVideoDone;

    /// <summary>
    /// Shows a rewarded video for <paramref name="actionType"/>: <paramref name="actionReward"/> runs
    /// once if it is watched to its end, <paramref name="actionClose"/> when it has gone. With no video
    /// an interstitial stands in and pays when it closes; with neither (or offline) the call runs
    /// <paramref name="actionNotLoadedVideo"/> and returns false. <paramref name="level"/> is for analytics.
    /// </summary>
    public bool ShowVideoReward(Action? actionReward, Action? actionNotLoadedVideo, Action? actionClose, ActionWatchVideo actionType, string level)
    {
        var analytics = Analytics;
        if (!NetworkReachability.IsReachableIn(World))
        {
            actionNotLoadedVideo?.Invoke();
            analytics?.LogWatchVideo(actionType, true, false, level);
            return false;
        }

        actionWatchVideo = actionType;
        string placement = actionType.ToString();
        analytics?.LogRequestVideoReward(placement);
        analytics?.LogVideoRewardEligible();

        if (IsLoadedVideoReward())
        {
            countdownAds = 0f;
            Hold(actionReward, actionNotLoadedVideo, actionClose);
            analytics?.LogWatchVideo(actionType, true, true, level);
            analytics?.LogVideoRewardShow(placement);
            return ShowsWithoutFailing(() => Network.Show(AdFormat.Rewarded, _rewardedUnit, placement));
        }

        // With ads removed no interstitial would show, so it cannot stand in and pay.
        if (!IsRemoveAds && IsLoadedInterstitial())
        {
            Hold(actionReward, actionNotLoadedVideo, actionClose);
            _interstitialStandsInForVideo = true;
            analytics?.LogWatchVideo(actionType, true, true, level);
            World.Log.Info("ShowInterstitial !!!");
            bool shown = ShowsWithoutFailing(() => ShowInterstitial(true, placement, null, level));
            countdownAds = 0f;
            return shown;
        }

        World.Log.Info("No ads !!!");
        actionNotLoadedVideo?.Invoke();
        analytics?.LogWatchVideo(actionType, false, true, level);
        return false;
    }

    public void LoadRewardedAd()
    {
        if (_formatsStarted)
        {
            Network.Load(AdFormat.Rewarded, _rewardedUnit);
        }
    }

    // A network may refuse to display at once; the caller then hears false, as the player heard "no video".
    private bool ShowsWithoutFailing(Action show)
    {
        int before = _displayFailures;
        show();
        return _displayFailures == before;
    }

    private void Hold(Action? reward, Action? notLoaded, Action? close)
    {
        _actionRewardVideo = reward;
        _actionNotLoadedVideo = notLoaded;
        _actionClose = close;
    }

    /// <summary>The pending request will never pay: its callbacks go and the player is told there was no video.</summary>
    private void TellNoVideo()
    {
        _actionRewardVideo = null;
        _actionClose = null;
        Run(ref _actionNotLoadedVideo);
    }

    private void InitializeRewardedAds()
    {
        var events = Network.EventsOf(AdFormat.Rewarded);
        events.Loaded += OnRewardedLoaded;
        events.LoadFailed += OnRewardedLoadFailed;
        events.DisplayFailed += OnRewardedDisplayFailed;
        events.Displayed += OnRewardedDisplayed;
        events.Clicked += OnRewardedClicked;
        events.Hidden += OnRewardedHidden;
        events.RewardReceived += OnRewardReceived;
        events.RevenuePaid += OnRevenuePaid;
        LoadRewardedAd();
    }
}
