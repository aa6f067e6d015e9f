using Roost.Game.Monetisation.Desktop;

namespace Roost.Game.Tests.Rewards;

/// <summary>An ad network the test drives: videos are watched at once when ready; an interstitial stays up until the test closes it.</summary>
internal sealed class RewardsAdNetwork : IAdNetwork
{
    private Action? _interstitialClosed;

    public bool VideoReady { get; set; } = true;

    public int VideosShown { get; private set; }

    public int InterstitialsShown { get; private set; }

    public bool InterstitialOpen => _interstitialClosed != null;

    public bool IsInterstitialReady() => true;

    public bool IsRewardedReady() => VideoReady;

    public void ShowInterstitial(Action onClosed)
    {
        InterstitialsShown++;
        _interstitialClosed = onClosed;
    }

    public void ShowRewarded(Action onRewarded, Action onClosed)
    {
        VideosShown++;
        onRewarded();
        onClosed();
    }

    public void CloseInterstitial()
    {
        var closed = _interstitialClosed;
        _interstitialClosed = null;
        closed?.Invoke();
    }
}
