using Roost.Engine.Core;

namespace Roost.Game.Monetisation.Desktop;

/// <summary>
/// The desktop's stand-in for an ad network: full-screen mock advertisements drawn by
/// <see cref="AdOverlay"/>. Whether one is ready is decided per request by the fill;
/// a ready advertisement stays ready until it is shown, as a loaded one would.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    private readonly World _world;
    private bool _interstitialLoaded;
    private bool _rewardedLoaded;
    private AdOverlay? _open;

    public LocalAdNetwork(World world, AdFill fill)
    {
        _world = world;
        Fill = fill;
    }

    public AdFill Fill { get; set; }

    /// <summary>Advertisements shown so far.</summary>
    public int ShownCount { get; private set; }

    public bool IsInterstitialReady() => _interstitialLoaded || (_interstitialLoaded = Request());

    public bool IsRewardedReady() => _rewardedLoaded || (_rewardedLoaded = Request());

    public void ShowInterstitial(Action onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        if (IsBusy || !IsInterstitialReady())
        {
            // As a failed display: the game carries on at once.
            onClosed();
            return;
        }

        _interstitialLoaded = false;
        Opened(AdOverlay.Open(_world, rewarded: false, null, onClosed));
    }

    public void ShowRewarded(Action onRewarded, Action onClosed)
    {
        ArgumentNullException.ThrowIfNull(onRewarded);
        ArgumentNullException.ThrowIfNull(onClosed);
        if (IsBusy || !IsRewardedReady())
        {
            onClosed();
            return;
        }

        _rewardedLoaded = false;
        Opened(AdOverlay.Open(_world, rewarded: true, onRewarded, onClosed));
    }

    private bool IsBusy => _open != null && !_open.IsClosed;

    private void Opened(AdOverlay overlay)
    {
        _open = overlay;
        ShownCount++;
    }

    private bool Request() => Fill switch
    {
        AdFill.Always => true,
        AdFill.Never => false,
        _ => _world.Random.Value < 0.5f,
    };
}
