using Roost.Game.Monetisation;

namespace Roost.Game.Progression;

/// <summary>
/// Once per start of the game, when analytics is up: first-start dates, the retention day, the
/// count of days played, then the analytics user properties.
/// </summary>
public static class StartupBookkeeping
{
    public static void Run(UseProfile profile, AnalyticsController? analytics)
    {
        ArgumentNullException.ThrowIfNull(profile);
        var now = profile.Clock.Now;

        // One save for all of it: a crash half-way would stamp the first start again next time,
        // or move the last-counted day without counting it.
        profile.Update(p =>
        {
            if (p.IsFirstTimeInstall)
            {
                p.FirstTimeOpenGame = now;
                p.LastTimeOpenGame = p.FirstTimeOpenGame;
                p.IsFirstTimeInstall = false;
            }

            p.RetentionD = (now - p.FirstTimeOpenGame).Days;

            // Calendar days, not 24-hour spans: a late-night and an early-morning start are two days.
            int daysSinceLastCounted = (TimeManager.ParseTimeStartDay(now) - TimeManager.ParseTimeStartDay(p.LastTimeOpenGame)).Days;
            if (daysSinceLastCounted >= 1)
            {
                p.LastTimeOpenGame = now;
                p.DaysPlayed++;
            }
        });

        analytics?.SetUserProperties(profile);
    }
}
