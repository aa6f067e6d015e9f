using Roost.Engine.Core;
using Roost.Engine.Storage;
using Roost.Game.Gameplay;
using Roost.Game.Monetisation.Desktop;

namespace Roost.Game.Monetisation;

/// <summary>
/// Advertising: the banner, interstitials at natural breaks with their pacing, and rewarded
/// videos with the hand-over of the reward. It talks to the world's <see cref="IAdNetwork"/>
/// service, or else to a <see cref="LocalAdNetwork"/> whose fill comes from the stored setting
/// <see cref="DesktopFillKey"/> ("always" by default). Everything it hears from the network
/// arrives on the frame thread.
/// </summary>
public sealed partial class AdmobAds : Component
{
    public const string DesktopFillKey = "DESKTOP_AD_FILL";

    /// <summary>The countdown at start, so the first break is not held back by it.</summary>
    public const float StartCountdown = 10000f;

    public const float InterstitialRetrySeconds = 3f;
    public const float RewardedRetrySeconds = 15f;
    public const float BannerReshowSeconds = 0.3f;

    public const string AdPlatform = "AppLovin";
    public const string Currency = "USD";

    /// <summary>Real seconds since the last interstitial or rewarded video.</summary>
    public float countdownAds;

    private bool _isInited;
    private bool _formatsStarted;
    private IAdNetwork? _network;
    private string _interstitialUnit = "";
    private string _rewardedUnit = "";
    private string _bannerUnit = "";

    public bool IsInited => _isInited;

    /// <summary>The network asked for advertisements.</summary>
    public IAdNetwork Network => _network ??= World.TryGetService<IAdNetwork>() ?? CreateLocal();

    /// <summary>Starts the network; the three formats start when it says it is up.</summary>
    public void Init()
    {
        if (_isInited)
        {
            return;
        }

        countdownAds = StartCountdown;
        CheckResetCaping();
        var config = Config.In(World);
        _interstitialUnit = config.InterstitialAdUnitId;
        _rewardedUnit = config.RewardedAdUnitId;
        _bannerUnit = config.BanerAdUnitId;

        var network = Network;
        network.Initialised += OnSdkInitialised;
        network.VerboseLogging = true;
        network.Initialise(config.MaxSdkKey);
        _isInited = true;
    }

    protected override void Awake() => World.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDestroy() => World.Scenes.SceneLoaded -= OnSceneLoaded;

    protected override void Update()
    {
        // Real time, so the pause during an interstitial does not stop it.
        countdownAds += World.Clock.UnscaledDeltaTime;
        RunRetries();
    }

    private void OnSdkInitialised()
    {
        World.Log.Info("MAX SDK Initialized");
        _formatsStarted = true;
        InitInterstitial();
        InitializeRewardedAds();
        InitializeBannerAds();
    }

    // What was asked for on the board that is gone is not owed to the next one.
    private void OnSceneLoaded(string scene)
    {
        _actionRewardVideo = null;
        _actionClose = null;
        _actionNotLoadedVideo = null;
        actionInterstitialClose = null;
    }

    public bool IsLoadedInterstitial() => Network.IsReady(AdFormat.Interstitial, _interstitialUnit);

    /// <summary>Whether a rewarded video is ready; when none is, an interstitial is asked for as the fallback.</summary>
    public bool IsLoadedVideoReward()
    {
        bool ready = Network.IsReady(AdFormat.Rewarded, _rewardedUnit);
        if (!ready)
        {
            RequestInterstitial();
        }

        return ready;
    }

    public bool IsLoadedAds() => IsLoadedVideoReward() || IsLoadedInterstitial();

    private AnalyticsController? Analytics => GameController.InstanceIn(World)?.AnalyticsController;

    private RemoteConfigController Remote => RemoteConfigController.InstanceIn(World);

    private bool IsRemoveAds => GameController.InstanceIn(World)?.useProfile.IsRemoveAds ?? false;

    private int CurrentLevel => GameController.InstanceIn(World)?.useProfile.CurrentLevel ?? 1;

    private static void Run(ref Action? pending)
    {
        // Cleared before it runs, so an action that asks for another advertisement starts clean.
        var action = pending;
        pending = null;
        action?.Invoke();
    }

    private LocalAdNetwork CreateLocal()
    {
        string stored = World.TryGetService<SettingsStore>()?.GetString(DesktopFillKey, "always") ?? "always";
        if (!AdFillParser.TryParse(stored, out var fill))
        {
            World.Log.Error($"setting {DesktopFillKey} '{stored}' is not {AdFillParser.Choices}; using always");
        }

        return new LocalAdNetwork(World, fill);
    }
}
