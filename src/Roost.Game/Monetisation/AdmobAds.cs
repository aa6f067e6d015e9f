using Roost.Engine.Core;
using Roost.Engine.Storage;
using Roost.Game.Gameplay;
using Roost.Game.Monetisation.Desktop;

namespace Roost.Game.Monetisation;

/// <summary>
/// The advertising front the game calls. On the desktop the network is the host's
/// <see cref="IAdNetwork"/> service, or else a <see cref="LocalAdNetwork"/> whose fill
/// comes from the stored setting <see cref="DesktopFillKey"/> ("always" by default).
/// </summary>
public sealed class AdmobAds : Component
{
    public const string DesktopFillKey = "DESKTOP_AD_FILL";

    private LocalAdNetwork? _local;

    public bool IsInited { get; private set; }

    /// <summary>The network asked for advertisements now.</summary>
    public IAdNetwork Network => World.TryGetService<IAdNetwork>() ?? (_local ??= CreateLocal());

    public void Init()
    {
        IsInited = true;
    }

    public void ShowBanner() { }

    public void DestroyBanner() { }

    /// <summary>
    /// Shows an interstitial when the network has one and runs <paramref name="actionIniterClose"/>
    /// once it closes; with none (or ads removed by purchase) the action runs at once.
    /// </summary>
    public void ShowInterstitial(bool isShowImmediatly, string actionWatchLog, Action? actionIniterClose, string level = "")
    {
        var network = Network;
        if (IsRemoveAds || !network.IsInterstitialReady())
        {
            actionIniterClose?.Invoke();
            return;
        }

        bool done = false;
        network.ShowInterstitial(() =>
        {
            // The continuation must never run twice, whatever the network does.
            if (!done)
            {
                done = true;
                actionIniterClose?.Invoke();
            }
        });
    }

    /// <summary>
    /// Shows a rewarded video when one is ready and returns true: <paramref name="actionReward"/>
    /// runs only if it is watched to the end, <paramref name="actionClose"/> when it closes.
    /// With none ready, <paramref name="actionNotLoadedVideo"/> runs and the result is false.
    /// </summary>
    public bool ShowVideoReward(Action actionReward, Action? actionNotLoadedVideo, Action? actionClose, ActionWatchVideo actionType, string level)
    {
        var network = Network;
        if (!network.IsRewardedReady())
        {
            World.Log.Info($"ads: no rewarded video for {actionType} (level {level})");
            actionNotLoadedVideo?.Invoke();
            return false;
        }

        bool rewarded = false, closed = false;
        network.ShowRewarded(
            () =>
            {
                if (!rewarded)
                {
                    rewarded = true;
                    actionReward?.Invoke();
                }
            },
            () =>
            {
                if (!closed)
                {
                    closed = true;
                    actionClose?.Invoke();
                }
            });
        return true;
    }

    public bool IsLoadedVideoReward() => Network.IsRewardedReady();

    public bool IsLoadedInterstitial() => Network.IsInterstitialReady();

    private bool IsRemoveAds => GameController.InstanceIn(World)?.useProfile.IsRemoveAds ?? false;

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
