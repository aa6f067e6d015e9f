using Roost.Game.Monetisation.Desktop;

namespace Roost.Game.Tests.Rewards;

/// <summary>
/// An ad network the test drives: it is up at once, every load succeeds at once, a video is
/// watched to its end the moment it shows, and an interstitial stays up until the test closes it.
/// </summary>
internal sealed class RewardsAdNetwork : IAdNetwork
{
    private readonly Dictionary<AdFormat, AdFormatEvents> _events = new()
    {
        [AdFormat.Interstitial] = new(AdFormat.Interstitial),
        [AdFormat.Rewarded] = new(AdFormat.Rewarded),
        [AdFormat.Banner] = new(AdFormat.Banner),
    };

    private AdInfo? _openInterstitial;

    public event Action? Initialised;

    public bool IsInitialised { get; private set; }

    public bool IsTablet => false;

    public bool VerboseLogging { get; set; }

    public bool VideoReady { get; set; } = true;

    /// <summary>Off too, and a video request has nothing to fall back on.</summary>
    public bool InterstitialReady { get; set; } = true;

    public int VideosShown { get; private set; }

    public int InterstitialsShown { get; private set; }

    public bool InterstitialOpen => _openInterstitial != null;

    public void Initialise(string sdkKey)
    {
        IsInitialised = true;
        Initialised?.Invoke();
    }

    public AdFormatEvents EventsOf(AdFormat format) => _events[format];

    public void Load(AdFormat format, string adUnitId) => _events[format].RaiseLoaded(Info(format, adUnitId));

    public bool IsReady(AdFormat format, string adUnitId) => format == AdFormat.Rewarded ? VideoReady : InterstitialReady;

    public void Show(AdFormat format, string adUnitId, string placement)
    {
        var ad = Info(format, adUnitId);
        var events = _events[format];
        events.RaiseDisplayed(ad);
        if (format == AdFormat.Rewarded)
        {
            VideosShown++;
            events.RaiseRewardReceived(ad);
            events.RaiseHidden(ad);
            return;
        }

        InterstitialsShown++;
        _openInterstitial = ad;
    }

    public void CloseInterstitial()
    {
        if (_openInterstitial is { } ad)
        {
            _openInterstitial = null;
            _events[AdFormat.Interstitial].RaiseHidden(ad);
        }
    }

    public void CreateBanner(string adUnitId, float width) { }

    public void ShowBanner(string adUnitId) { }

    public void HideBanner(string adUnitId) { }

    private static AdInfo Info(AdFormat format, string unit) => new(unit, format, "Test", 0);
}
