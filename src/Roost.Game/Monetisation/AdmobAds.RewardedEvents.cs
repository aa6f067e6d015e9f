/*
 * Handles the rewarded video's events, subscribed in InitializeRewardedAds. The reward callback
 * held by ShowVideoReward runs when the reward arrives, the close callback when the video is
 * hidden; a failed display drops both and runs the no-video callback. Hiding or a failed display
 * loads the next video at once, a failed load after a delay.
 */
using System.Globalization;
using Roost.Game.Monetisation.Desktop;

namespace Roost.Game.Monetisation;

public sealed partial class AdmobAds
{
    /// <summary>
    /// Names the latest request, so a load failure before the first one is reported under "None".
    /// </summary>
    private string Placement => actionWatchVideo.ToString();

    private void OnRewardedLoaded(AdInfo ad) => Analytics?.LogVideoRewardReady();

    private void OnRewardedLoadFailed(string adUnitId, int code)
    {
        string text = code.ToString(CultureInfo.InvariantCulture);
        World.Log.Info("Rewarded ad failed to load with error code: " + text);
        _rewardedRetryAt = Now + RewardedRetrySeconds;
        Analytics?.LogVideoRewardLoadFail(Placement, text);
    }

    private void OnRewardedDisplayFailed(AdInfo ad, int code)
    {
        World.Log.Info("Rewarded ad failed to display with error code: " + code.ToString(CultureInfo.InvariantCulture));
        isVideoDone = false;
        _displayFailures++;

        // Nothing is left waiting for a video that never showed; the player hears there was none.
        TellNoVideo();
        LoadRewardedAd();
    }

    private void OnRewardedDisplayed(AdInfo ad)
    {
        World.Log.Info("Rewarded ad displayed " + isVideoDone);
        isVideoDone = false;
    }

    private void OnRewardedClicked(AdInfo ad)
    {
        AddCount(AmountVideoRewardClickKey);
        World.Log.Info("Rewarded ad clicked");
        isVideoDone = true;
        Analytics?.LogClickToVideoReward(Placement);
    }

    private void OnRewardReceived(AdInfo ad)
    {
        World.Log.Info("Rewarded ad received reward");
        isVideoDone = true;
        // Run empties the field before invoking, so a second reward event for the same video pays
        // nothing.
        Run(ref _actionRewardVideo);
        // Restarts the pacing, so by default a non-immediate interstitial needs more than 90
        // further seconds.
        countdownAds = 0f;
        Analytics?.LogVideoRewardShowDone(Placement);
    }

    private void OnRewardedHidden(AdInfo ad)
    {
        World.Log.Info("Rewarded ad dismissed");
        Run(ref _actionClose);

        // A video closed before its end pays nothing, now or when a later interstitial closes.
        _actionRewardVideo = null;
        _actionNotLoadedVideo = null;
        LoadRewardedAd();
    }
}
