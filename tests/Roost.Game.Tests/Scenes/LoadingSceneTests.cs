/*
 * Follows the game from the loading screen to home and on to the board, using a MenuRun whose
 * background work can be held, released or made to fail. Held runs keep the loading screen up long
 * enough to check its text, bar and allocations. The other runs go through ReachHome and
 * PressPlay, then use the prefetch's Taken count to tell whether the board came from the
 * background read.
 */
using Roost.Engine.Scenes;
using Roost.Game.Core;
using Roost.Game.Scenes;

namespace Roost.Game.Tests.Scenes;

public sealed class LoadingSceneTests
{
    /// <summary>
    /// Progress is divided by 0.9 and capped at 1: 0.45 / 0.9 = 0.5, while a progress of 1 would
    /// give 1.11 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.45f, 0.5f)]
    [InlineData(0.9f, 1f)]
    [InlineData(1f, 1f)]
    public void The_bar_is_the_load_progress_over_ninety_percent(float load, float fill) =>
        Assert.Equal(fill, StartLoading.BarFill(load), 4);

    [Fact]
    public void The_text_starts_with_one_dot_and_shows_each_state_for_one_second()
    {
        // The closed gate keeps the load unfinished, so the loading screen is still there for all
        // 240 frames.
        using var run = new MenuRun(gated: true);
        var seen = new List<string>();
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            run.Host.Step();
            seen.Add(run.Loading!.txtLoading);
        }

        string[] states = ["LOADING .", "LOADING ..", "LOADING ...", "LOADING ."];
        for (int s = 0; s < states.Length; s++)
        {
            // Each state fills one block of 60 frames, and the fourth block shows that the text
            // wraps back to one dot.
            Assert.All(seen.Skip(s * 60).Take(60), t => Assert.Equal(states[s], t));
        }
    }

    [Fact]
    public void A_slow_load_runs_off_the_frame_and_the_screen_keeps_going_until_it_is_done()
    {
        using var run = new MenuRun(gated: true);
        run.StartWorker();
        run.Host.Advance(3.5);

        var loading = run.Loading!;
        Assert.Equal(SceneName.LOADING_SCENE, run.ActiveScene);
        Assert.Equal(SceneType.StartLoading, run.CurrentScene);
        Assert.NotEqual(Environment.CurrentManagedThreadId, run.WorkerThread);
        // The worker reported 0.3 before it stopped at the gate, and the bar and slider both show
        // that value. After 3.5 seconds the text is in its fourth state, one dot again.
        Assert.Equal(0.3f, loading.progressBar.fillAmount, 3);
        Assert.Equal(0.3f, loading.slider.value, 3);
        Assert.Equal("LOADING .", loading.txtLoading);

        run.Release();
        run.ReachHome();
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void The_bar_is_full_at_ninety_percent_before_the_screen_changes()
    {
        using var run = new MenuRun();
        var loading = run.Loading!;
        // A minimum longer than the ten-second wait below keeps the loading screen up after the
        // load is prepared, so the full bar can be seen.
        loading.minimumSeconds = 30f;

        Assert.True(run.Host.AdvanceThroughLoads(() => loading.Load is { Progress: >= SceneLoad.PreparedProgress }, 10));
        // One more frame lets the bar pick up the progress that ended the wait.
        run.Host.Step();

        Assert.Equal(0.9f, loading.Load!.Progress);
        Assert.False(loading.Load.IsDone);
        Assert.Equal(1f, loading.progressBar.fillAmount);
        Assert.Equal(1f, loading.slider.value);
        Assert.Equal(SceneName.LOADING_SCENE, run.ActiveScene);
    }

    [Fact]
    public void Loading_leads_home_and_play_opens_the_board_read_in_the_background()
    {
        using var run = new MenuRun();
        run.ReachHome();
        Assert.Equal(SceneType.MainHome, run.CurrentScene);
        Assert.Null(run.Host.GamePlay);

        run.PressPlay();
        Assert.True(run.Host.AdvanceUntil(() => run.Host.IsPlayable, 10), "the board never became playable");

        Assert.Equal(SceneType.GamePlay, run.CurrentScene);
        // One taken prefetch shows that the board used the level read in the background.
        Assert.Equal(1, LevelPrefetch.In(run.Host.World).Taken);
        Assert.Equal(3, run.Host.Level!.standsInLevel.Count);
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void The_versus_button_does_nothing()
    {
        using var run = new MenuRun();
        run.ReachHome();

        run.Host.TapAt(HomeSceneRecipe.VersusButtonCenter);
        run.Host.Advance(2);

        Assert.Equal(SceneName.HOME_SCENE, run.ActiveScene);
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void A_level_file_that_does_not_read_is_reported_once_and_the_game_still_reaches_its_screens()
    {
        using var run = new MenuRun(levelJson: "{ \"standConfig\": [ oops");
        run.ReachHome();
        run.PressPlay();
        // Waits for the scene and the end of its fade rather than for a playable board, since the
        // level cannot be read.
        Assert.True(run.Host.AdvanceUntil(() => run.ActiveScene == SceneName.GAME_PLAY && !run.Host.Game.fader.IsFading, 5));

        var line = Assert.Single(run.Log.Errors);
        Assert.Contains("Level_1", line);
        Assert.NotNull(run.Host.GamePlay!.gameScene);
        // The failed read still counts as taken, and the log holds one error for it.
        Assert.Equal(1, LevelPrefetch.In(run.Host.World).Taken);
    }

    [Fact]
    public void A_background_load_that_throws_is_logged_and_the_board_is_read_on_the_frame_instead()
    {
        using var run = new MenuRun(workFails: new IOException("disk went away"));
        run.ReachHome();
        run.PressPlay();
        Assert.True(run.Host.AdvanceUntil(() => run.Host.IsPlayable, 10), "the board never became playable");

        var line = Assert.Single(run.Log.Errors);
        Assert.Contains("disk went away", line);
        // The exception is thrown before the real work runs, so there is no prefetch to take, and
        // the three stands come from a read on the frame.
        Assert.Equal(0, LevelPrefetch.In(run.Host.World).Taken);
        Assert.Equal(3, run.Host.Level!.standsInLevel.Count);
    }

    [Fact]
    public void The_loading_and_home_screens_allocate_nothing_while_they_idle()
    {
        using var run = new MenuRun(gated: true);
        // The worker is started and parked at the gate before measuring, so its start-up falls
        // outside the counted frames and the screen cannot change.
        run.StartWorker();
        Assert.Equal(0, Scenarios.TestBoard.IdleAllocatedBytes(run.Host.World));
        Assert.Equal(SceneName.LOADING_SCENE, run.ActiveScene);

        run.Release();
        run.ReachHome();
        Assert.Equal(0, Scenarios.TestBoard.IdleAllocatedBytes(run.Host.World));
    }
}
