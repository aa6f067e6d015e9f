/*
 * Checks that a scene can be prepared on a worker thread while the world keeps stepping, and that
 * the switch itself happens through a step. Two events steer the worker: it sets _halfway after
 * reporting half its work, then blocks until the test sets _release. That makes the middle of a
 * load a fixed state to inspect instead of a race.
 */
using Roost.Engine.Core;
using Roost.Engine.Scenes;
using Roost.Engine.Tests.Core;

namespace Roost.Engine.Tests.Scenes;

/// <summary>Scenes prepared on a worker while the frames keep stepping.</summary>
public sealed class BackgroundLoadTests : IDisposable
{
    /// <summary>
    /// Real time limit on any wait for the worker, so a load that hangs fails the test instead of
    /// blocking the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly MemoryLog _log = new();
    private readonly World _world;
    private readonly ManualResetEventSlim _halfway = new();
    private readonly ManualResetEventSlim _release = new();
    private int _frameThread;
    /// <summary>
    /// Written on the worker before it sets _halfway, so read it after waiting for that event.
    /// </summary>
    private int _workerThread;

    public BackgroundLoadTests()
    {
        _world = new World(_log);
        _world.Scenes.Register("menu", w => w.CreateObject("menu.root"));
        _world.Scenes.Register("level", w => w.CreateObject("level.root"));
        _world.Scenes.LoadImmediately("menu");
        _frameThread = Environment.CurrentManagedThreadId;
    }

    public void Dispose()
    {
        // Frees a worker still blocked in the preparation when a test ends before releasing it.
        _release.Set();
        _halfway.Dispose();
    }

    /// <summary>
    /// The outer function hands back the work and the inner one is what runs on the worker.
    /// Progress is reported before _halfway is set, so a test that has waited for the event sees
    /// the half. A given failure is thrown after the release, in place of the final report.
    /// </summary>
    private void PrepareSlowly(Exception? failure = null) =>
        _world.Scenes.RegisterPreparation("level", _ => load =>
        {
            _workerThread = Environment.CurrentManagedThreadId;
            load.ReportPreparation(0.5f);
            _halfway.Set();
            _release.Wait();
            if (failure != null)
            {
                throw failure;
            }

            load.ReportPreparation(1f);
        });

    // Steps frames (letting the worker run between them) until the condition holds.
    private int StepUntil(Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int frames = 0;
        while (!done() && clock.Elapsed < Patience)
        {
            _world.Step(Frames.Dt);
            frames++;
            // Gives the worker real time between frames; without it the loop would spin through
            // frames faster than a preparation can finish.
            Thread.Sleep(1);
        }

        // Tests the condition again, because the loop also ends when the time limit runs out.
        Assert.True(done(), "the background load never got there");
        return frames;
    }

    [Fact]
    public void Frames_keep_stepping_while_a_slow_preparation_runs_on_another_thread()
    {
        PrepareSlowly();
        var load = _world.Scenes.LoadSceneAsync("level");
        // Makes sure the worker has started and is blocked; otherwise the 120 frames might pass
        // before it runs at all.
        Assert.True(_halfway.Wait(Patience));

        Frames.Step(_world, 120);

        Assert.Equal("menu", _world.Scenes.ActiveScene);
        Assert.False(load.IsDone);
        // Preparation fills the first 0.9 of the progress, so half of it shows as 0.5 x 0.9 =
        // 0.45.
        Assert.Equal(0.45f, load.Progress, 3);
        Assert.NotEqual(_frameThread, _workerThread);

        _release.Set();
        StepUntil(() => load.IsDone);
        Assert.Equal("level", _world.Scenes.ActiveScene);
        Assert.Equal(1f, load.Progress);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_load_held_from_activation_stops_at_ninety_percent_until_it_is_allowed()
    {
        var load = _world.Scenes.LoadSceneAsync("level");
        // Set before any frame is stepped, so the load can't switch scenes first.
        load.AllowSceneActivation = false;

        StepUntil(() => load.Progress >= SceneLoad.PreparedProgress);
        Frames.Step(_world, 30);
        Assert.Equal("menu", _world.Scenes.ActiveScene);
        Assert.Equal(0.9f, load.Progress);
        Assert.Same(load, _world.Scenes.BackgroundLoad);

        load.AllowSceneActivation = true;
        // The preparation is done by now, so a single step is enough to switch.
        _world.Step(Frames.Dt);
        Assert.Equal("level", _world.Scenes.ActiveScene);
        Assert.True(load.IsDone);
        Assert.Null(_world.Scenes.BackgroundLoad);
    }

    [Fact]
    public void A_failing_preparation_is_logged_once_and_the_scene_is_built_all_the_same()
    {
        PrepareSlowly(new IOException("disk gone"));
        var load = _world.Scenes.LoadSceneAsync("level");
        // Released up front, since this test needs no halfway state; the worker runs on to the
        // throw.
        _release.Set();

        StepUntil(() => load.IsDone);

        Assert.Equal("level", _world.Scenes.ActiveScene);
        // The load keeps the exception's message, while the log line also names the scene in
        // quotes.
        Assert.Equal("disk gone", load.Error);
        var line = Assert.Single(_log.Errors);
        Assert.Contains("'level'", line);
        Assert.Contains("disk gone", line);
    }

    [Fact]
    public void A_plain_load_drops_a_held_background_load()
    {
        var load = _world.Scenes.LoadSceneAsync("level");
        load.AllowSceneActivation = false;
        StepUntil(() => load.Progress >= SceneLoad.PreparedProgress);

        _world.Scenes.LoadScene("menu");
        _world.Step(Frames.Dt);
        // Allowing the dropped load now must not bring it back. The five frames give it the
        // chance, and its IsDone stays false for good.
        load.AllowSceneActivation = true;
        Frames.Step(_world, 5);

        Assert.Equal("menu", _world.Scenes.ActiveScene);
        Assert.False(load.IsDone);
    }
}
