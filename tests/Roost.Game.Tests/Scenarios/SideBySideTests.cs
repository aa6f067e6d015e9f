/*
 * Runs two complete games in one process to show that they share no state. The boards differ in
 * level, seed, remote values and device time, so a value leaking from one to the other would be
 * visible. After both become playable, taps go to each in turn and the helpers step them frame by
 * frame together. Each test then compares the two sides: controllers and clocks, events and
 * haptics, and finally wins and stored progress.
 */
using Roost.Engine.Storage;
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Monetisation;
using Roost.Game.Progression;
using Roost.Game.Services;
using Roost.Game.Tests.Analytics;
using Roost.Game.UI;

namespace Roost.Game.Tests.Scenarios;

/// <summary>
/// Two games in one process, stepped frame by frame in turn, each playing its own level:
/// neither sees the other's profile, events, controllers, remote values or clocks.
/// </summary>
public sealed class SideBySideTests : IDisposable
{
    /// <summary>
    /// The two device times lie years apart, so a first-open time booked from the wrong clock
    /// cannot pass by accident.
    /// </summary>
    private static readonly DateTime MorningA = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Local);
    private static readonly DateTime EveningB = new(2031, 7, 1, 18, 30, 0, DateTimeKind.Local);

    // A: level 5, the 3s go onto stand 1, then the 1s onto stand 2.
    private readonly TestBoard _a = TestBoard.Start(
        LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]), level: 5, settle: false, seed: 3,
        remote: new Dictionary<string, string> { ["level_start_tut_return"] = "1", ["default_num_return"] = "5" },
        deviceTime: () => MorningA);

    // B: level 9, the 4 goes onto stand 0, then the 2s onto stand 2.
    private readonly TestBoard _b = TestBoard.Start(
        LevelJson.Plain(4, [4, 4, 4], [2, 2, 4], [2, 2]), level: 9, settle: false, seed: 11,
        remote: new Dictionary<string, string> { ["level_start_tut_return"] = "99", ["default_num_return"] = "1" },
        deviceTime: () => EveningB);

    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
    }

    private UseProfile ProfileA => _a.Host.Game.useProfile;

    private UseProfile ProfileB => _b.Host.Game.useProfile;

    /// <summary>Frames of 1/60 s, one on each game in turn.</summary>
    private void StepBoth(double seconds)
    {
        // Rounding keeps floating point error from losing a frame: 0.6 seconds is 36 frames, and
        // 1/60 is exactly one.
        for (long i = (long)Math.Round(seconds * 60.0); i > 0; i--)
        {
            _a.Host.Step();
            _b.Host.Step();
        }
    }

    private bool StepBothUntil(Func<bool> condition, double maxSeconds)
    {
        // The condition is tested before each pair of frames, so one that already holds costs no
        // time. It is read once more at the end, so that one met on the last frame still counts.
        for (long i = (long)Math.Round(maxSeconds * 60.0); i > 0 && !condition(); i--)
        {
            StepBoth(1.0 / 60.0);
        }

        return condition();
    }

    /// <summary>
    /// The boards are created unsettled and brought up here together, so their start-up is
    /// interleaved too and neither runs ahead.
    /// </summary>
    private void SettleBoth()
    {
        Assert.True(StepBothUntil(() => _a.Host.IsPlayable && _b.Host.IsPlayable, 10), "a board never became playable");
        StepBoth(0.6);
    }

    [Fact]
    public void Each_game_keeps_its_own_controllers_remote_values_and_clock()
    {
        SettleBoth();

        Assert.NotSame(_a.Host.Game, _b.Host.Game);
        Assert.NotSame(_a.GamePlay, _b.GamePlay);
        Assert.Same(_a.GamePlay, GamePlayController.InstanceIn(_a.Host.World));
        Assert.Same(_b.Host.Game, GameController.InstanceIn(_b.Host.World));
        Assert.Equal([3, 3, 1, 1], _a.Top(0));
        Assert.Equal([4, 2, 2], _b.Top(1));
        Assert.Equal(5, _a.CurrentLevelPlay);
        Assert.Equal(9, _b.CurrentLevelPlay);

        // A's level 5 is past its remote start level of 1, while B's level 9 is short of 99, so
        // only A shows the undo button. The credits, 5 and 1, likewise come from each game's own
        // remote values.
        Assert.True(_a.Screen.returnBtn.gameObject.ActiveSelf);
        Assert.False(_b.Screen.returnBtn.gameObject.ActiveSelf);
        Assert.Equal(5, ProfileA.CurrentNumReturn);
        Assert.Equal(1, ProfileB.CurrentNumReturn);

        // Each start was booked at its own device's time.
        Assert.Equal(MorningA, ProfileA.FirstTimeOpenGame);
        Assert.Equal(EveningB, ProfileB.FirstTimeOpenGame);

        // Game time runs on each game's own frames.
        double timeA = _a.Host.Time, timeB = _b.Host.Time;
        // Only A is advanced here, so B's clock must stand still while A's gains half a second.
        _a.Host.Advance(0.5);
        Assert.Equal(timeB, _b.Host.Time);
        Assert.Equal(timeA + 0.5, _a.Host.Time, 3);
    }

    [Fact]
    public void Taps_events_and_haptics_stay_in_the_game_that_made_them()
    {
        SettleBoth();
        // The counters are registered after both boards have settled, so events from start-up are
        // not counted.
        int postedA = 0, postedB = 0;
        GameEvents.BusIn(_a.Host.World).Register(EventID.DISABLE_OUTLINE_BIRD, _ => postedA++);
        GameEvents.BusIn(_b.Host.World).Register(EventID.DISABLE_OUTLINE_BIRD, _ => postedB++);
        // Vibration is turned off in B's profile only, which lets the haptics checks below tell
        // the two games apart.
        ProfileB.OnVibration = false;

        _a.Tap(0);
        Assert.Equal((1, 0), (postedA, postedB));
        Assert.Same(_a.Stands[0], _a.Level.standChosing);
        Assert.Null(_b.Level.standChosing);

        _b.Tap(1);
        Assert.Equal((1, 1), (postedA, postedB));
        _a.Tap(1);
        _b.Tap(0);

        // The stacks are read while the birds still fly: A's two 3s join two more, and B's 4 joins
        // three. Each set of four then leaves its stand, which the wait below looks for.
        Assert.Equal([1, 1], _a.Top(0));
        Assert.Equal([3, 3, 3, 3], _a.Top(1));
        Assert.Equal([2, 2], _b.Top(1));
        Assert.Equal([4, 4, 4, 4], _b.Top(0));
        Assert.True(StepBothUntil(() => _a.Top(1).Length == 0 && _b.Top(0).Length == 0, 5));
        StepBoth(1.5);

        // A vibrated once and B not at all, although both completed a set. One record on each undo
        // stack shows that neither game stored the other's move.
        Assert.Equal(1, Haptics.In(_a.Host.World).Taps);
        Assert.Equal(0, Haptics.In(_b.Host.World).Taps);
        Assert.True(Haptics.In(_a.Host.World).Enabled);
        Assert.Single(_a.Returns.stackReturn);
        Assert.Single(_b.Returns.stackReturn);
    }

    [Fact]
    public void Each_game_wins_its_own_level_and_stores_its_own_progress()
    {
        SettleBoth();
        _a.Tap(0);
        _b.Tap(1);
        _a.Tap(1);
        _b.Tap(0);
        // Gives both first sets time to clear. A then makes its winning move while B still has one
        // to go, so the wins fall at different times.
        StepBoth(3);
        _a.Tap(0);
        _a.Tap(2);

        Assert.True(StepBothUntil(() => _a.Host.State == StateGame.Win, 5));
        Assert.Equal(StateGame.Playing, _b.Host.State);
        // Winning level 5 moves A's stored level to 6 while B stays at 9.
        Assert.Equal(6, _a.CurrentLevel);
        Assert.Equal(9, _b.CurrentLevel);
        Assert.True(StepBothUntil(() => WinBox.CurrentIn(_a.Host.World) != null, 2));
        Assert.Null(WinBox.CurrentIn(_b.Host.World));

        _b.Tap(1);
        _b.Tap(2);
        Assert.True(StepBothUntil(() => _b.Host.State == StateGame.Win, 5));
        Assert.True(StepBothUntil(() => WinBox.CurrentIn(_b.Host.World) != null, 2));
        // B's later win must not touch A, which stays at 6 while B goes from 9 to 10.
        Assert.Equal(6, _a.CurrentLevel);
        Assert.Equal(10, _b.CurrentLevel);
        Assert.Contains("appsflyer af_level_achieved af_level=6", AnalyticsLines.Of(_a.Host));
        Assert.DoesNotContain("appsflyer af_level_achieved af_level=6", AnalyticsLines.Of(_b.Host));

        // What each game wrote is in its own settings file.
        Assert.Equal(6, StoredLevel(_a));
        Assert.Equal(10, StoredLevel(_b));
    }

    /// <summary>
    /// Opens the settings file with a fresh store, so the value comes from disk and not from the
    /// running game's memory. The default of -1 makes a level that was never written fail the
    /// comparison.
    /// </summary>
    private static int StoredLevel(TestBoard board) =>
        new SettingsStore(Path.Combine(board.DataDirectory, "settings.json")).GetInt(StringHelper.CURRENT_LEVEL, -1);
}
