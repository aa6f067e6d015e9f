namespace Roost.Game.Monetisation.Analytics;

/// <summary>Where sent events end up: an SDK on a device, files on the desktop.</summary>
public interface IAnalyticsSink
{
    void Send(AnalyticsEvent analyticsEvent);
}
