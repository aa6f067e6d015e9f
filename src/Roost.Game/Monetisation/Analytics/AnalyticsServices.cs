namespace Roost.Game.Monetisation.Analytics;

/// <summary>The services the game reports to; each has its own file on the desktop.</summary>
public static class AnalyticsServices
{
    public const string Firebase = "firebase";
    public const string AppsFlyer = "appsflyer";
    public const string Facebook = "facebook";

    public static readonly IReadOnlyList<string> All = [Firebase, AppsFlyer, Facebook];
}
