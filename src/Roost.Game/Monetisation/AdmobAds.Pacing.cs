using Roost.Game.Monetisation.Desktop;

namespace Roost.Game.Monetisation;

public sealed partial class AdmobAds
{
    /// <summary>Runs once the interstitial on screen has gone.</summary>
    private Action? actionInterstitialClose;

    /// <summary>An interstitial request is in flight, or a loaded one waits to be shown.</summary>
    private bool _isLoading;

    private int errorCodeLoadFail_Inter;

    public bool IsLoadingInterstitial => _isLoading;

    public int LastInterstitialLoadError => errorCodeLoadFail_Inter;

    /// <summary>
    /// Offers an interstitial at a break. <paramref name="actionIniterClose"/> runs at most once:
    /// when the advertisement has gone, or at once when none is shown (ads removed, too early in
    /// the game, too soon after the last one, none loaded). A scene load while it is open drops it.
    /// </summary>
    public void ShowInterstitial(bool isShowImmediatly, string actionWatchLog, Action? actionIniterClose, string level = "")
    {
        if (IsRemoveAds)
        {
            actionIniterClose?.Invoke();
            return;
        }

        if (isShowImmediatly)
        {
            Analytics?.LoadInterEligible();
            ShowInterstitialHandle(true, actionWatchLog, actionIniterClose);
            return;
        }

        if (CurrentLevel > Remote.GetFloatConfig(FirebaseConfig.LEVEL_START_SHOW_INITSTIALL, 3f))
        {
            Analytics?.LoadInterEligible();
            if (countdownAds > Remote.GetFloatConfig(FirebaseConfig.DELAY_SHOW_INITSTIALL, 90f))
            {
                ShowInterstitialHandle(false, actionWatchLog, actionIniterClose);
                return;
            }
        }

        actionIniterClose?.Invoke();
    }

    private void ShowInterstitialHandle(bool isShowImmediatly, string placement, Action? actionIniterClose)
    {
        if (!IsLoadedInterstitial())
        {
            actionIniterClose?.Invoke();
            RequestInterstitial();
            return;
        }

        actionInterstitialClose = actionIniterClose;
        if (!isShowImmediatly)
        {
            countdownAds = 0f;
        }

        Analytics?.LogInterShow();
        Network.Show(AdFormat.Interstitial, _interstitialUnit, placement);
    }

    /// <summary>Asks for an interstitial unless one is on its way or waiting.</summary>
    public void RequestInterstitial()
    {
        if (_isLoading || !_formatsStarted)
        {
            return;
        }

        _isLoading = true;
        Analytics?.LogInterLoad();
        Network.Load(AdFormat.Interstitial, _interstitialUnit);
    }

    private void InitInterstitial()
    {
        var events = Network.EventsOf(AdFormat.Interstitial);
        events.Loaded += OnInterstitialLoaded;
        events.LoadFailed += OnInterstitialLoadFailed;
        events.DisplayFailed += OnInterstitialDisplayFailed;
        events.Hidden += OnInterstitialHidden;
        events.Clicked += OnInterstitialClicked;
        events.Displayed += OnInterstitialDisplayed;
        RequestInterstitial();
        events.RevenuePaid += OnRevenuePaid;
    }
}
