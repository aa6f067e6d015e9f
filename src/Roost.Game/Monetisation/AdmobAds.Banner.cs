using Roost.Game.Monetisation.Desktop;

namespace Roost.Game.Monetisation;

public sealed partial class AdmobAds
{
    /// <summary>Whether the banner is wanted on screen (shown and not hidden since).</summary>
    public bool IsBannerWanted { get; private set; }

    public void ShowBanner()
    {
        IsBannerWanted = true;
        if (_formatsStarted)
        {
            Network.ShowBanner(_bannerUnit);
        }
    }

    public void DestroyBanner()
    {
        IsBannerWanted = false;
        reloadBannerCoru = double.NaN;
        Network.HideBanner(_bannerUnit);
    }

    private void InitializeBannerAds()
    {
        var events = Network.EventsOf(AdFormat.Banner);
        events.Loaded += OnBannerLoaded;
        events.LoadFailed += OnBannerLoadFailed;
        events.Clicked += OnBannerClicked;
        events.RevenuePaid += OnRevenuePaid;
        Network.CreateBanner(_bannerUnit, Network.IsTablet ? AdBanner.TabletWidth : AdBanner.PhoneWidth);

        // A level may have asked for the banner before the network was up.
        ShowBanner();
    }

    private void OnBannerLoaded(AdInfo ad)
    {
        World.Log.Info("Request success");
        reloadBannerCoru = double.NaN;
    }

    // Only while it is wanted: a load that fails after the banner was hidden is not tried again.
    private void OnBannerLoadFailed(string adUnitId, int code) =>
        reloadBannerCoru = IsBannerWanted ? Now + BannerReshowSeconds : double.NaN;

    private void OnBannerClicked(AdInfo ad)
    {
        World.Log.Info("Click Baner !!!");
        AddCount(AmountBanerClickKey);
    }
}
