/*
 * Checks what a start of the game records in the profile and reports to analytics, using a sandbox
 * whose clock is moved by hand. StartAt plays one start: it sets the time, reopens the settings
 * file and runs the bookkeeping, so values pass from one start to the next through the file. Two
 * counts are followed side by side: days played grows by one when the calendar date has moved on,
 * while the retention day is the number of whole 24-hour spans since the first start.
 */
using Roost.Game.Monetisation;
using Roost.Game.Progression;

namespace Roost.Game.Tests.Progression;

public sealed class StartupBookkeepingTests : IDisposable
{
    // Late in the evening, so an early-morning start is already the next calendar day.
    private static readonly DateTime FirstStart = new(2025, 3, 10, 22, 0, 0, DateTimeKind.Local);

    private readonly ProfileSandbox _box = new(FirstStart);
    /// <summary>
    /// The flag has to be set for user properties to be sent; a controller without it sends
    /// nothing, as a later test shows.
    /// </summary>
    private readonly AnalyticsController _analytics = new() { firebaseInitialized = true };

    public void Dispose() => _box.Dispose();

    /// <summary>
    /// The clock must be moved before the run, which reads it. Reopening first means that anything
    /// the previous start failed to save would show up as lost.
    /// </summary>
    private void StartAt(DateTime now)
    {
        _box.Now = now;
        _box.Reopen();
        StartupBookkeeping.Run(_box.Profile, _analytics);
    }

    [Fact]
    public void The_first_start_records_one_moment_and_one_day()
    {
        StartAt(FirstStart);

        Assert.False(_box.Profile.IsFirstTimeInstall);
        Assert.Equal(FirstStart, _box.Profile.FirstTimeOpenGame);
        Assert.Equal(FirstStart, _box.Profile.LastTimeOpenGame);
        Assert.Equal(1, _box.Profile.DaysPlayed);
        Assert.Equal(0, _box.Profile.RetentionD);
        // The sequence is compared in full, so the order counts and "retent_type" is expected
        // twice.
        Assert.Equal(
            [new("retent_type", "0"), new("days_played", "1"), new("retent_type", "0"), new("level", "1")],
            _analytics.UserProperties);
    }

    [Theory]
    [InlineData(0.0)]   // the first start: both dates and the install flag
    [InlineData(50.0)]  // a new day: the retention day, the last-counted day and the count
    public void A_start_saves_its_bookkeeping_in_one_write(double hoursLater)
    {
        // The second case needs an earlier start to build on. Its measured start is then 13 March
        // at 00:00, 50 hours after 10 March at 22:00.
        if (hoursLater > 0)
        {
            StartAt(FirstStart);
        }

        _box.Now = FirstStart.AddHours(hoursLater);
        _box.Reopen();
        StartupBookkeeping.Run(_box.Profile, _analytics);

        // The reopened store counts its own saves, so the first start of the 50-hour case is not
        // included. The count has to be read before the next reopen replaces the store.
        Assert.Equal(1, _box.Store.SavesWritten);
        _box.Reopen();
        Assert.False(_box.Profile.IsFirstTimeInstall);
        Assert.Equal(FirstStart, _box.Profile.FirstTimeOpenGame);
        Assert.Equal(_box.Now, _box.Profile.LastTimeOpenGame);
        Assert.Equal(hoursLater > 0 ? 2 : 1, _box.Profile.DaysPlayed);
    }

    [Theory]
    [InlineData(1.0, 1, 0)]    // 23:00 the same evening
    [InlineData(3.0, 2, 0)]    // 01:00 the next morning: a new day, not yet a whole one
    [InlineData(26.0, 2, 1)]   // midnight two dates on: one whole day
    [InlineData(121.5, 2, 5)]  // five days later still counts one day more
    public void A_later_start_counts_calendar_days(double hoursLater, int daysPlayed, int retention)
    {
        StartAt(FirstStart);
        var later = FirstStart.AddHours(hoursLater);

        StartAt(later);

        Assert.Equal(daysPlayed, _box.Profile.DaysPlayed);
        Assert.Equal(retention, _box.Profile.RetentionD);
        Assert.Equal(FirstStart, _box.Profile.FirstTimeOpenGame);
        // The last-open time moves only with a counted day: a start at 23:00 the same evening
        // leaves it at 22:00.
        Assert.Equal(daysPlayed == 1 ? FirstStart : later, _box.Profile.LastTimeOpenGame);
    }

    [Fact]
    public void A_gap_counts_one_day_and_later_starts_that_day_count_nothing()
    {
        StartAt(FirstStart);
        // These starts fall on 14 March at 10:00, 14 March at 20:00 and 15 March at 01:00. The
        // first adds one day despite the gap, the second none and the third one more, giving 3.
        // The last is 4 days and 3 hours after the first start, hence retention 4.
        StartAt(FirstStart.AddDays(4).AddHours(-12));
        StartAt(FirstStart.AddDays(4).AddHours(-2));
        StartAt(FirstStart.AddDays(4).AddHours(3));

        Assert.Equal(3, _box.Profile.DaysPlayed);
        Assert.Equal(4, _box.Profile.RetentionD);
    }

    [Fact]
    public void Analytics_gets_the_stored_values_as_text()
    {
        StartAt(FirstStart);
        _box.Profile.CurrentLevel = 17;
        // Drops what the first start sent, so that the list below holds the second start alone.
        _analytics.Sent.Clear();

        StartAt(FirstStart.AddDays(12));

        Assert.Equal(
            [new("retent_type", "12"), new("days_played", "2"), new("retent_type", "12"), new("level", "17")],
            _analytics.UserProperties);
    }

    [Fact]
    public void Before_analytics_is_up_the_bookkeeping_runs_and_no_property_is_sent()
    {
        var down = new AnalyticsController();
        _box.Reopen();
        StartupBookkeeping.Run(_box.Profile, down);

        Assert.False(_box.Profile.IsFirstTimeInstall);
        Assert.Empty(down.Sent);
    }

    [Fact]
    public void Without_analytics_the_bookkeeping_still_runs()
    {
        // The file is not reopened here, so both runs work on the same store, and a null
        // controller must skip just the reporting.
        StartupBookkeeping.Run(_box.Profile, null);
        _box.Now = FirstStart.AddDays(2);
        StartupBookkeeping.Run(_box.Profile, null);

        Assert.False(_box.Profile.IsFirstTimeInstall);
        Assert.Equal(2, _box.Profile.DaysPlayed);
        Assert.Equal(2, _box.Profile.RetentionD);
    }
}
