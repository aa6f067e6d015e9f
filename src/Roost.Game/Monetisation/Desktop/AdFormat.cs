namespace Roost.Game.Monetisation.Desktop;

/// <summary>The three kinds of advertisement the network serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}
