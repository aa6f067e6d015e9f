/*
 * Handles the interstitial's events, subscribed in InitInterstitial, from load to close.
 * _isLoading stays set from the request until the advertisement fails or is displayed, which holds
 * back a second request meanwhile. Closing or failing to display runs the waiting callbacks, then
 * asks for the next interstitial.
 */
using Roost.Game.Monetisation.Desktop;

namespace Roost.Game.Monetisation;

public sealed partial class AdmobAds
{
    private void OnInterstitialLoaded(AdInfo ad) => Analytics?.LogInterReady();

    /// <summary>
    /// Clearing _isLoading lets the retry through RequestInterstitial; a failure at real time 10 is
    /// tried again from 13.
    /// </summary>
    private void OnInterstitialLoadFailed(string adUnitId, int code)
    {
        _isLoading = false;
        Run(ref actionInterstitialClose);
        _interstitialRetryAt = Now + InterstitialRetrySeconds;
        errorCodeLoadFail_Inter = code;
        Analytics?.LogInterLoadFail(code.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void OnInterstitialDisplayFailed(AdInfo ad, int code)
    {
        _isLoading = false;
        Run(ref actionInterstitialClose);

        // A video's stand-in that never showed pays nothing: the player is told instead.
        if (_interstitialStandsInForVideo)
        {
            _interstitialStandsInForVideo = false;
            // ShowsWithoutFailing compares this count, so a failure raised inside the show call
            // makes ShowVideoReward return false.
            _displayFailures++;
            TellNoVideo();
        }

        RequestInterstitial();
    }

    private void OnInterstitialDisplayed(AdInfo ad)
    {
        World.Log.Info("InterstitialAdOpenedEvent");
        _isLoading = false;
        // Stops scaled time until OnInterstitialHidden sets it back to 1; countdownAds adds
        // unscaled time and keeps counting.
        World.Clock.TimeScale = 0f;
    }

    private void OnInterstitialClicked(AdInfo ad)
    {
        AddCount(AmountInterClickKey);
        Analytics?.LogInterClick();
        _isLoading = false;
    }

    private void OnInterstitialHidden(AdInfo ad)
    {
        _isLoading = false;
        World.Log.Info("InterstitialAdClosedEvent");
        World.Clock.TimeScale = 1f;
        _interstitialStandsInForVideo = false;

        // The reward first: an interstitial that stood in for a video pays as the video would.
        Run(ref _actionRewardVideo);
        Run(ref _actionClose);
        _actionNotLoadedVideo = null;
        Run(ref actionInterstitialClose);
        RequestInterstitial();
    }

    private void OnRevenuePaid(AdInfo ad) =>
        Analytics?.LogAdImpression(AdPlatform, ad.NetworkName, ad.AdUnitIdentifier, ad.FormatName, ad.Revenue, Currency);
}
