namespace Roost.Game.Monetisation.Desktop;

/// <summary>The ad network as the game sees it: readiness per format, and showing one.</summary>
public interface IAdNetwork
{
    bool IsInterstitialReady();

    bool IsRewardedReady();

    /// <summary>Shows an interstitial; <paramref name="onClosed"/> runs once when it is gone.</summary>
    void ShowInterstitial(Action onClosed);

    /// <summary>
    /// Shows a rewarded video: <paramref name="onRewarded"/> runs once if it was watched to
    /// the end, then <paramref name="onClosed"/> runs once when it is gone.
    /// </summary>
    void ShowRewarded(Action onRewarded, Action onClosed);
}
