/*
 * Pins down the time helpers with fixed inputs: the text forms of a number of seconds, the
 * calendar calculations on dates, and the countdown that refreshes a label now and then. Most are
 * pure functions checked by a table of values, many of them placed on a boundary such as 60, 3600
 * or 86400 seconds. The countdown differs in that it keeps its state in two variables owned by the
 * caller, so those tests call it repeatedly and look at the variables too.
 */
using Roost.Game.Progression;
using Roost.Game.Services;

namespace Roost.Game.Tests.Progression;

public sealed class TimeManagerTests
{
    /// <summary>
    /// The starting text lets a test tell a label that was left alone from one that was written to.
    /// </summary>
    private sealed class Label : ITextLabel
    {
        public string text { get; set; } = "unchanged";
    }

    /// <summary>
    /// The F digits are optional when parsing, and the point before them may then be missing too,
    /// so both "15:30:00" and "17:45:12.500" are accepted.
    /// </summary>
    private static DateTime At(string text) =>
        DateTime.ParseExact(text, "yyyy-MM-dd HH:mm:ss.FFF", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Hours are padded to two digits only while they are zero: 754 gives 00:12:34, but 3725, which
    /// is 3600 + 120 + 5, gives 1:02:05. From 86400 on, days and hours are shown and the rest is
    /// dropped: 183600 is 2 days and 10800 seconds, so 2 Day 3 Hour.
    /// </summary>
    [Theory]
    [InlineData(7, "00:00:07")]
    [InlineData(45, "00:00:45")]
    [InlineData(60, "00:01:00")]
    [InlineData(125, "00:02:05")]
    [InlineData(754, "00:12:34")]
    [InlineData(3605, "1:00:05")]
    [InlineData(3725, "1:02:05")]
    [InlineData(86399, "23:59:59")]
    [InlineData(86400, "1 Day 0 Hour")]
    [InlineData(183600, "2 Day 3 Hour")]
    public void ShowTime_pads_minutes_and_seconds(long seconds, string expected) =>
        Assert.Equal(expected, TimeManager.ShowTime(seconds));

    [Theory]
    [InlineData(7, "00:07")]
    [InlineData(45, "00:45")]
    [InlineData(125, "02:05")]
    [InlineData(754, "12:34")]
    [InlineData(3725, "1:02:05")]
    [InlineData(183600, "2 Day 3 Hour")]
    public void ShowTime2_drops_the_hours_below_an_hour(long seconds, string expected) =>
        Assert.Equal(expected, TimeManager.ShowTime2(seconds));

    /// <summary>
    /// The leading number is not padded here, so 125 gives 2:05, and from a whole day on the label
    /// is not written at all.
    /// </summary>
    [Theory]
    [InlineData(7, "7")]
    [InlineData(125, "2:05")]
    [InlineData(600, "10:00")]
    [InlineData(3605, "1:05")]
    [InlineData(3725, "1:02:05")]
    [InlineData(86400, "unchanged")]
    public void The_label_form_is_short_and_leaves_days_alone(long seconds, string expected)
    {
        var label = new Label();
        TimeManager.ShowTime(label, seconds);
        Assert.Equal(expected, label.text);
    }

    [Theory]
    [InlineData(7, "00:07")]
    [InlineData(59, "00:59")]
    [InlineData(60, "00:00")]
    [InlineData(90000, "00:00")]
    public void ShowMinutesTime_shows_only_the_last_minute(long seconds, string expected) =>
        Assert.Equal(expected, TimeManager.ShowMinutesTime(seconds));

    /// <summary>
    /// There is no unit above the hour, so hours run past 24: 360005 is 100 hours and 5 seconds.
    /// The leading number is unpadded and those after it have two digits.
    /// </summary>
    [Theory]
    [InlineData(45, "45 s")]
    [InlineData(60, "1m:00s")]
    [InlineData(307, "5m:07s")]
    [InlineData(3600, "1h:00m:00s")]
    [InlineData(7507, "2h:05m:07s")]
    [InlineData(360005, "100h:00m:05s")]
    public void ToDateTimeString_names_the_units(long seconds, string expected) =>
        Assert.Equal(expected, TimeManager.ToDateTimeString(seconds));

    /// <summary>
    /// The week runs from Sunday to Saturday and is named by its Monday. Sunday 16 March therefore
    /// goes forward to the 17th, while Saturday 15 March goes back to the 10th.
    /// </summary>
    [Theory]
    [InlineData("2025-03-16 15:30:00", "2025-03-17 00:00:00")] // Sunday: the Monday after
    [InlineData("2025-03-12 08:00:00", "2025-03-10 00:00:00")] // Wednesday
    [InlineData("2025-03-10 00:00:00", "2025-03-10 00:00:00")] // Monday itself
    [InlineData("2025-03-15 23:59:59", "2025-03-10 00:00:00")] // Saturday
    public void ParseTimeStartWeek_gives_a_monday_midnight(string time, string expected) =>
        Assert.Equal(At(expected), TimeManager.ParseTimeStartWeek(At(time)));

    /// <summary>
    /// Two minutes across midnight count as a new day and almost 24 hours within one date do not. A
    /// current time on an earlier date gives false, and the last row shows that the month counts,
    /// as day 2 is below day 10.
    /// </summary>
    [Theory]
    [InlineData("2025-03-10 23:59:00", "2025-03-11 00:01:00", true)]
    [InlineData("2025-03-10 00:01:00", "2025-03-10 23:59:00", false)]
    [InlineData("2025-03-11 00:01:00", "2025-03-10 23:59:00", false)]
    [InlineData("2025-03-10 12:00:00", "2025-04-02 08:00:00", true)]
    public void IsPassTheDay_compares_dates_only(string oldTime, string currentTime, bool expected) =>
        Assert.Equal(expected, TimeManager.IsPassTheDay(At(oldTime), At(currentTime)));

    [Theory]
    [InlineData("2025-03-10 17:45:12.500", "2025-03-10 00:00:00")]
    [InlineData("2025-03-10 00:00:00", "2025-03-10 00:00:00")]
    public void ParseTimeStartDay_gives_midnight_of_the_date(string time, string expected) =>
        Assert.Equal(At(expected), TimeManager.ParseTimeStartDay(At(time)));

    /// <summary>
    /// February is tried in a leap year, 2028, and in an ordinary one. A time on the last day
    /// itself stays on that day and loses its hours.
    /// </summary>
    [Theory]
    [InlineData("2028-02-01 10:00:00", "2028-02-29 00:00:00")]
    [InlineData("2028-02-15 00:00:00", "2028-02-29 00:00:00")]
    [InlineData("2028-02-29 23:59:59", "2028-02-29 00:00:00")]
    [InlineData("2027-02-10 12:00:00", "2027-02-28 00:00:00")]
    [InlineData("2025-04-03 12:00:00", "2025-04-30 00:00:00")]
    [InlineData("2025-12-31 12:00:00", "2025-12-31 00:00:00")]
    public void GetLastDayOfMonth_gives_midnight_of_the_last_day(string time, string expected) =>
        Assert.Equal(At(expected), TimeManager.GetLastDayOfMonth(At(time)));

    /// <summary>
    /// Midnight belongs to the day it opens, so a full 86400 seconds remain and not 0. Half a
    /// second past noon leaves 43199.5, which is cut down to 43199.
    /// </summary>
    [Theory]
    [InlineData("2025-03-10 23:59:30", 30)]
    [InlineData("2025-03-10 00:00:00", 86400)]
    [InlineData("2025-03-10 12:00:00.500", 43199)]
    public void TimeLeftPassTheDay_counts_whole_seconds_to_midnight(string time, long expected) =>
        Assert.Equal(expected, TimeManager.TimeLeftPassTheDay(At(time)));

    /// <summary>
    /// The second row is one day, 2 hours, 3 minutes and 4 seconds: 86400 + 7200 + 180 + 4 = 93784,
    /// with the .999 dropped and not rounded up.
    /// </summary>
    [Theory]
    [InlineData("2025-03-10 10:00:00", "2025-03-10 10:00:07.900", 7)]
    [InlineData("2025-03-10 10:00:00", "2025-03-11 12:03:04.999", 93784)]
    [InlineData("2025-03-10 10:00:00", "2025-03-10 10:00:00.400", 0)]
    public void CaculateTime_drops_fractions_either_way_round(string oldTime, string newTime, long expected)
    {
        Assert.Equal(expected, TimeManager.CaculateTime(At(oldTime), At(newTime)));
        // Swapping the arguments must give the same positive number.
        Assert.Equal(expected, TimeManager.CaculateTime(At(newTime), At(oldTime)));
    }

    [Theory]
    [InlineData("2025-03-10 10:00:00", "2025-03-10 10:00:01.250", 250)]
    [InlineData("2025-03-10 10:00:00", "2025-03-10 10:00:03.007", 7)]
    [InlineData("2025-03-10 10:00:00", "2025-03-10 10:01:00.000", 0)]
    public void CaculatePing_keeps_only_the_milliseconds_part(string oldTime, string newTime, int expected) =>
        Assert.Equal(expected, TimeManager.CaculatePing(At(oldTime), At(newTime)));

    [Fact]
    public void The_countdown_label_is_refreshed_once_a_second()
    {
        var label = new Label();
        float remaining = 10f, timer = 0f;
        // Three frames of 0.25 bring the timer to 0.75, short of the second needed for a refresh.
        // The fourth makes exactly 1, so the label is written, the timer returns to 0 and 9
        // seconds remain. A quarter is exact in binary, which allows the exact comparisons.
        for (int frame = 0; frame < 3; frame++)
        {
            TimeManager.ShowTimeTextOptimal(ref remaining, ref timer, label, 0.25f);
        }

        Assert.Equal("unchanged", label.text);
        TimeManager.ShowTimeTextOptimal(ref remaining, ref timer, label, 0.25f);
        Assert.Equal("00:00:09", label.text);
        Assert.Equal(0f, timer);
        Assert.Equal(9f, remaining);
    }

    [Fact]
    public void With_more_than_a_day_left_the_countdown_label_is_refreshed_once_an_hour()
    {
        var label = new Label();
        // 100000 is above the 86400 seconds of a day, which selects the hourly refresh. After 59
        // steps of 60 seconds the timer stands at 3540; the 60th reaches 3600 and leaves 100000 -
        // 3600 = 96400 to show.
        float remaining = 100000f, timer = 0f;
        for (int step = 0; step < 59; step++)
        {
            TimeManager.ShowTimeTextOptimal(ref remaining, ref timer, label, 60f);
        }

        Assert.Equal("unchanged", label.text);
        TimeManager.ShowTimeTextOptimal(ref remaining, ref timer, label, 60f);
        Assert.Equal(TimeManager.ShowTime(96400), label.text);
        Assert.Equal(0f, timer);
    }

    [Fact]
    public void The_real_time_ignores_the_clock_correction()
    {
        var device = At("2025-03-10 12:00:00");
        // The correction is taken off the device time, so the clock reads 11:58:30 while the real
        // time stays at 12:00:00.
        var clock = new ClockService(() => device) { CorrectionSeconds = 90 };
        Assert.Equal(device, TimeManager.GetCurrentRealTime(clock));
        Assert.Equal(device.AddSeconds(-90), clock.Now);
    }
}
