using System.Globalization;
using Roost.Game.Services;

namespace Roost.Game.Progression;

/// <summary>Calendar boundaries, whole-second durations and countdown texts.</summary>
public static class TimeManager
{
    private const long SecondsPerMinute = 60;
    private const long SecondsPerHour = 3600;
    private const long SecondsPerDay = 86400;

    /// <summary>The device's local time, without the clock service's correction.</summary>
    public static DateTime GetCurrentRealTime(ClockService clock) => clock.DeviceNow;

    public static bool IsPassTheDay(DateTime oldTime, DateTime currentTime) => currentTime.Date > oldTime.Date;

    public static DateTime ParseTimeStartDay(DateTime time) => time.Date;

    /// <summary>Monday of the week; a Sunday counts towards the week that follows it.</summary>
    public static DateTime ParseTimeStartWeek(DateTime time) => time.Date.AddDays(1 - (int)time.DayOfWeek);

    public static DateTime GetLastDayOfMonth(DateTime time) =>
        new(time.Year, time.Month, DateTime.DaysInMonth(time.Year, time.Month), 0, 0, 0, time.Kind);

    public static long TimeLeftPassTheDay(DateTime currentTime) =>
        (long)(currentTime.Date.AddDays(1) - currentTime).TotalSeconds;

    /// <summary>Whole seconds between the two times, whichever comes first.</summary>
    public static long CaculateTime(DateTime oldTime, DateTime newTime)
    {
        var span = newTime - oldTime;
        return Math.Abs(span.Days * SecondsPerDay + span.Hours * SecondsPerHour + span.Minutes * SecondsPerMinute + span.Seconds);
    }

    /// <summary>Only the milliseconds part of the span, as a round trip is shorter than a second.</summary>
    public static int CaculatePing(DateTime oldTime, DateTime newTime) => (newTime - oldTime).Milliseconds;

    public static string ShowMinutesTime(long remainingTime) =>
        remainingTime < SecondsPerMinute ? "00:" + Pad(remainingTime) : "00:00";

    public static string ShowTime(long remainingTime)
    {
        long r = remainingTime;
        if (r < SecondsPerMinute)
        {
            return "00:00:" + Pad(r);
        }

        if (r < SecondsPerHour)
        {
            return "00:" + Pad(Minutes(r)) + ":" + Pad(Seconds(r));
        }

        return r < SecondsPerDay ? HoursText(r) : DaysText(r);
    }

    public static string ShowTime2(long remainingTime)
    {
        long r = remainingTime;
        if (r < SecondsPerMinute)
        {
            return "00:" + Pad(r);
        }

        if (r < SecondsPerHour)
        {
            return Pad(Minutes(r)) + ":" + Pad(Seconds(r));
        }

        return r < SecondsPerDay ? HoursText(r) : DaysText(r);
    }

    /// <summary>The short label form; from a day on the label keeps what it shows.</summary>
    public static void ShowTime(ITextLabel remainingTime_Text, long remainingTime)
    {
        long r = remainingTime;
        if (r < SecondsPerMinute)
        {
            remainingTime_Text.text = Text(r);
        }
        else if (r < SecondsPerHour)
        {
            remainingTime_Text.text = Text(Minutes(r)) + ":" + Pad(Seconds(r));
        }
        else if (r < SecondsPerDay)
        {
            long h = r / SecondsPerHour;
            long m = Minutes(r);
            remainingTime_Text.text = m == 0
                ? Text(h) + ":" + Pad(Seconds(r))
                : Text(h) + ":" + Pad(m) + ":" + Pad(Seconds(r));
        }
    }

    /// <summary>
    /// A countdown step for one frame: the label is rewritten once a second, or once an
    /// hour while more than a day remains, so a long countdown costs almost nothing.
    /// </summary>
    public static void ShowTimeTextOptimal(ref float remainingTime, ref float timer, ITextLabel textShow, float unscaledDeltaTime)
    {
        remainingTime -= unscaledDeltaTime;
        timer += unscaledDeltaTime;
        float refreshEvery = remainingTime > SecondsPerDay ? SecondsPerHour : 1f;
        if (timer >= refreshEvery)
        {
            textShow.text = ShowTime((long)remainingTime);
            timer = 0f;
        }
    }

    public static string ToDateTimeString(long seconds)
    {
        if (seconds < SecondsPerMinute)
        {
            return Text(seconds) + " s";
        }

        if (seconds < SecondsPerHour)
        {
            return Text(seconds / SecondsPerMinute) + "m:" + Pad(seconds % SecondsPerMinute) + "s";
        }

        return string.Format(CultureInfo.InvariantCulture, "{0}h:{1:D2}m:{2:D2}s",
            seconds / SecondsPerHour, Minutes(seconds), Seconds(seconds));
    }

    private static string HoursText(long r) => Text(r / SecondsPerHour) + ":" + Pad(Minutes(r)) + ":" + Pad(Seconds(r));

    private static string DaysText(long r) =>
        Text(r / SecondsPerDay) + " Day " + Text(r % SecondsPerDay / SecondsPerHour) + " Hour";

    private static long Minutes(long r) => r % SecondsPerHour / SecondsPerMinute;

    private static long Seconds(long r) => r % SecondsPerMinute;

    private static string Pad(long v) => v < 10 ? "0" + Text(v) : Text(v);

    private static string Text(long v) => v.ToString(CultureInfo.InvariantCulture);
}
