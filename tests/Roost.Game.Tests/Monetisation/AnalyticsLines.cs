using Roost.Game.Hosting;

namespace Roost.Game.Tests.Analytics;

/// <summary>What a game sent to its analytics, one "service event name=value …" line each, oldest first.</summary>
internal static class AnalyticsLines
{
    public static List<string> Of(GameHost host) => host.Game.AnalyticsController.Sent.Select(e => e.ToString()).ToList();
}
