using Roost.Game.Monetisation.Analytics;

namespace Roost.Tools.Analytics;

/// <summary>The life of the ads of one kind or placement: asked for, shown, watched to the end, failed, clicked.</summary>
public sealed record AdLine(string Name, int Requests, int Shows, int Completions, int Fails, int Clicks)
{
    /// <summary>Rewarded ads, one line per placement, busiest first.</summary>
    public static IReadOnlyList<AdLine> Rewarded(AnalyticsLog log)
    {
        var byPlacement = log.Events
            .Where(e => e.Service == AnalyticsServices.Firebase && e.Name.StartsWith("ads_reward_", StringComparison.Ordinal))
            .GroupBy(e => e.Param("placement") ?? "(none)");
        return byPlacement
            .Select(g => new AdLine(g.Key, Of(g, "ads_reward_offer"), Of(g, "ads_reward_show"), Of(g, "ads_reward_complete"), Of(g, "ads_reward_fail"), Of(g, "ads_reward_click")))
            .OrderByDescending(l => l.Requests)
            .ThenBy(l => l.Name, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Interstitials: loads asked for, shown, failed and clicked; they have no completion.</summary>
    public static AdLine Interstitial(AnalyticsLog log) =>
        new("interstitial", log.Count("ad_inter_load"), log.Count("ad_inter_show"), 0, log.Count("ad_inter_fail"), log.Count("ad_inter_click"));

    private static int Of(IEnumerable<AnalyticsEvent> events, string name) => events.Count(e => e.Name == name);
}
