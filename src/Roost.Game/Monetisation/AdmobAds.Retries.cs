namespace Roost.Game.Monetisation;

public sealed partial class AdmobAds
{
    // Real times at which a failed load is tried again; NaN when none is due. Plain times
    // rather than routines, so a network with nothing to give costs the frames nothing.
    private double _interstitialRetryAt = double.NaN;
    private double _rewardedRetryAt = double.NaN;

    /// <summary>Real time of the pending banner re-show after a failed banner load; NaN when none.</summary>
    private double reloadBannerCoru = double.NaN;

    private double Now => World.Clock.RealTime;

    private void RunRetries()
    {
        if (Due(ref _interstitialRetryAt))
        {
            RequestInterstitial();
        }

        if (Due(ref _rewardedRetryAt))
        {
            LoadRewardedAd();
        }

        if (Due(ref reloadBannerCoru))
        {
            ShowBanner();
        }
    }

    private bool Due(ref double at)
    {
        if (double.IsNaN(at) || Now < at)
        {
            return false;
        }

        at = double.NaN;
        return true;
    }
}
