namespace Roost.Game.Monetisation.Desktop;

/// <summary>The format labels a mediation network reports with revenue (constants, so reporting allocates nothing).</summary>
public static class AdFormatNames
{
    public const string Interstitial = "INTER";
    public const string Rewarded = "REWARDED";
    public const string Banner = "BANNER";

    public static string Of(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        _ => Banner,
    };
}
