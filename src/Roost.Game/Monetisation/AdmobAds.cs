using Roost.Engine.Core;

namespace Roost.Game.Monetisation;

/// <summary>The advertising front the game calls; the desktop build shows no advertisement yet.</summary>
public sealed class AdmobAds : Component
{
    public bool IsInited { get; private set; }

    public void Init() => IsInited = true;

    public void ShowBanner() { }

    public void DestroyBanner() { }

    /// <summary>No interstitial to show: the close action runs at once, as the game relies on.</summary>
    public void ShowInterstitial(bool isShowImmediatly, string actionWatchLog, Action? actionIniterClose, string level = "")
    {
        actionIniterClose?.Invoke();
    }
}
