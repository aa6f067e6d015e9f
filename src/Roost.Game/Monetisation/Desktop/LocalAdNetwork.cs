using Roost.Engine.Core;

namespace Roost.Game.Monetisation.Desktop;

/// <summary>
/// The desktop's stand-in for a mediation SDK. It starts a moment after it is initialised,
/// answers every load after <see cref="LoadSeconds"/> of real time (so a paused game does not
/// hold it up) by its <see cref="Fill"/>, shows full-screen advertisements as an
/// <see cref="AdOverlay"/> and the banner as an <see cref="AdBanner"/>, and reports everything
/// through the notifications of each format. A loaded advertisement stays loaded until shown.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    public const string NetworkName = "Roost Desktop";
    public const float InitialiseSeconds = 0.1f;
    public const float LoadSeconds = 0.5f;

    // What an impression earns, in dollars; made up, but of the usual order.
    public const double InterstitialRevenue = 0.012;
    public const double RewardedRevenue = 0.025;
    public const double BannerRevenue = 0.0009;

    private readonly World _world;
    private readonly AdFormatEvents[] _events =
        [new(AdFormat.Interstitial), new(AdFormat.Rewarded), new(AdFormat.Banner)];
    private readonly LocalAdSlot[] _slots =
        [new(AdFormat.Interstitial, InterstitialRevenue), new(AdFormat.Rewarded, RewardedRevenue), new(AdFormat.Banner, BannerRevenue)];
    private double _initialiseAt = double.NaN;
    private AdOverlay? _open;
    private AdBanner? _banner;
    private float _bannerWidth = AdBanner.PhoneWidth;
    private bool _bannerWanted;

    public LocalAdNetwork(World world, AdFill fill)
    {
        _world = world;
        Fill = fill;
    }

    public event Action? Initialised;

    /// <summary>How loads answer from now on; a load already answered keeps its advertisement.</summary>
    public AdFill Fill { get; set; }

    public bool IsInitialised { get; private set; }

    public bool IsTablet => false;

    public bool VerboseLogging { get; set; }

    /// <summary>Full-screen advertisements shown so far.</summary>
    public int ShownCount { get; private set; }

    /// <summary>The banner on screen, if one is.</summary>
    public AdBanner? Banner => _banner is { IsDestroyed: false, gameObject.ActiveSelf: true } ? _banner : null;

    /// <summary>Starts the network; the desktop stand-in needs no key, and never shows the one it is given.</summary>
    public void Initialise(string sdkKey)
    {
        if (IsInitialised || !double.IsNaN(_initialiseAt))
        {
            return;
        }

        var go = _world.CreateObject("DesktopAdNetwork");
        go.KeepAcrossScenes = true;
        go.AddComponent(new LocalAdNetworkDriver { Network = this });
        _initialiseAt = _world.Clock.RealTime + InitialiseSeconds;
    }

    public AdFormatEvents EventsOf(AdFormat format) => _events[(int)format];

    public void Load(AdFormat format, string adUnitId)
    {
        var slot = _slots[(int)format];
        slot.UnitId = adUnitId;
        if (!slot.IsLoaded && !slot.IsLoading)
        {
            slot.AnswerAt = _world.Clock.RealTime + LoadSeconds;
        }
    }

    public bool IsReady(AdFormat format, string adUnitId) => _slots[(int)format].IsLoaded;

    public void Show(AdFormat format, string adUnitId, string placement)
    {
        var slot = _slots[(int)format];
        var events = EventsOf(format);
        if (format == AdFormat.Banner)
        {
            ShowBanner(adUnitId);
            return;
        }

        if (!slot.IsLoaded)
        {
            events.RaiseDisplayFailed(slot.Info(), AdErrorCodes.NotReady);
            return;
        }

        if (_open is { IsClosed: false })
        {
            events.RaiseDisplayFailed(slot.Info(), AdErrorCodes.AlreadyShowing);
            return;
        }

        slot.IsLoaded = false;
        if (Fill == AdFill.NoDisplay)
        {
            events.RaiseDisplayFailed(slot.Info(), AdErrorCodes.DisplayFailed);
            return;
        }

        var ad = slot.Info();
        bool rewarded = format == AdFormat.Rewarded;
        _open = AdOverlay.Open(_world, rewarded,
            onRewarded: () => events.RaiseRewardReceived(ad),
            onClicked: () => events.RaiseClicked(ad),
            onClosed: () => events.RaiseHidden(ad));
        ShownCount++;
        events.RaiseDisplayed(ad);
        events.RaiseRevenuePaid(slot.Info(slot.Revenue));
    }

    public void CreateBanner(string adUnitId, float width)
    {
        _slots[(int)AdFormat.Banner].UnitId = adUnitId;
        _bannerWidth = width;
        if (_banner is { IsDestroyed: false })
        {
            _banner.Width = width;
        }
    }

    public void ShowBanner(string adUnitId)
    {
        var slot = _slots[(int)AdFormat.Banner];
        slot.UnitId = adUnitId;
        _bannerWanted = true;
        if (slot.IsLoaded)
        {
            PutBannerUp(slot);
        }
        else
        {
            Load(AdFormat.Banner, adUnitId);
        }
    }

    public void HideBanner(string adUnitId)
    {
        _bannerWanted = false;
        if (_banner is { IsDestroyed: false })
        {
            _banner.gameObject.ActiveSelf = false;
        }
    }

    /// <summary>One frame: the start-up and any load whose time has come answer.</summary>
    internal void Tick()
    {
        double now = _world.Clock.RealTime;
        if (!IsInitialised && now >= _initialiseAt && Fill != AdFill.Never)
        {
            IsInitialised = true;
            Initialised?.Invoke();
        }

        for (int i = 0; i < _slots.Length; i++)
        {
            var slot = _slots[i];
            if (slot.IsLoading && now >= slot.AnswerAt)
            {
                slot.AnswerAt = double.NaN;
                Answer(slot);
            }
        }
    }

    private void Answer(LocalAdSlot slot)
    {
        var events = EventsOf(slot.Format);
        int code = !IsInitialised ? AdErrorCodes.NotInitialised : Fills() ? 0 : AdErrorCodes.NoFill;
        if (code != 0)
        {
            if (VerboseLogging)
            {
                _world.Log.Info(slot.Format == AdFormat.Banner ? "ads: banner load failed" : "ads: load failed");
            }

            events.RaiseLoadFailed(slot.UnitId, code);
            return;
        }

        slot.IsLoaded = true;
        events.RaiseLoaded(slot.Info());
        if (slot.Format == AdFormat.Banner && _bannerWanted)
        {
            PutBannerUp(slot);
        }
    }

    private void PutBannerUp(LocalAdSlot slot)
    {
        if (_banner is not { IsDestroyed: false })
        {
            var events = EventsOf(AdFormat.Banner);
            var ad = slot.Info();
            _banner = AdBanner.Create(_world, _bannerWidth, () => events.RaiseClicked(ad));
        }

        // Each time it goes up is an impression.
        if (!_banner.gameObject.ActiveSelf)
        {
            _banner.gameObject.ActiveSelf = true;
            EventsOf(AdFormat.Banner).RaiseRevenuePaid(slot.Info(slot.Revenue));
        }
    }

    private bool Fills() => Fill switch
    {
        AdFill.Never or AdFill.NoFill => false,
        AdFill.Random => _world.Random.Value < 0.5f,
        _ => true,
    };
}
