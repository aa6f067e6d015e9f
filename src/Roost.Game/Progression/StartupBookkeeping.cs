using System.Globalization;
using Roost.Game.Monetisation;
using Roost.Game.Services;

namespace Roost.Game.Progression;

/// <summary>
/// Once per process, when analytics is up: first-start dates, the retention day, the
/// count of days played, then the analytics user properties.
/// </summary>
public static class StartupBookkeeping
{
    public static void Run(UseProfile profile, AnalyticsController? analytics)
    {
        ArgumentNullException.ThrowIfNull(profile);
        var now = ClockService.Current.Now;

        if (UseProfile.IsFirstTimeInstall)
        {
            UseProfile.FirstTimeOpenGame = now;
            UseProfile.LastTimeOpenGame = UseProfile.FirstTimeOpenGame;
            UseProfile.IsFirstTimeInstall = false;
        }

        UseProfile.RetentionD = (now - UseProfile.FirstTimeOpenGame).Days;

        // Calendar days, not 24-hour spans: a late-night and an early-morning start are two days.
        int daysSinceLastCounted = (TimeManager.ParseTimeStartDay(now) - TimeManager.ParseTimeStartDay(UseProfile.LastTimeOpenGame)).Days;
        if (daysSinceLastCounted >= 1)
        {
            UseProfile.LastTimeOpenGame = now;
            UseProfile.DaysPlayed++;
        }

        if (analytics == null)
        {
            return;
        }

        analytics.SetUserProperty(StringHelper.RETENT_TYPE, Text(UseProfile.RetentionD));
        analytics.SetUserProperty(StringHelper.DAYS_PLAYED, Text(UseProfile.DaysPlayed));
        analytics.SetUserProperty(StringHelper.RETENT_TYPE, Text(UseProfile.PayingType));
        analytics.SetUserProperty(StringHelper.LEVEL, Text(UseProfile.CurrentLevel));
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
