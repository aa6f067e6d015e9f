/*
 * Checks the small scene components, mostly on a bare world stepped by hand at 60 frames a second,
 * so that waits can be counted in frames. Layout components are checked against screen metrics set
 * beforehand, and the self-disabling ones against the active flag and the pool's free count. The
 * sound test needs the game's music manager and therefore boots a full MenuRun.
 */
using Roost.Engine.Core;
using Roost.Engine.Scenes;
using Roost.Game.Audio;
using Roost.Game.Scenes;

namespace Roost.Game.Tests.Scenes;

public sealed class SceneComponentTests
{
    private const float Dt = 1f / 60f;

    private readonly World _world = new(new MemoryLog());

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _world.Step(Dt);
        }
    }

    /// <summary>
    /// The offset is the panel height times the notch's share of the screen: 200 * (2400 - 2300) /
    /// 2400 = 8.333, downwards. A screen height of zero gives no offset.
    /// </summary>
    [Theory]
    [InlineData(200f, 2400f, 2300f, -8.333f)]
    [InlineData(200f, 2400f, 2400f, 0f)]
    [InlineData(150f, 960f, 960f, 0f)]
    [InlineData(100f, 0f, 0f, 0f)]
    public void The_safe_area_lowers_a_panel_top_by_its_share_of_the_notch(float h, float screen, float safeTop, float offset) =>
        Assert.Equal(offset, SafeAreaTop.TopOffset(h, screen, safeTop), 2);

    [Fact]
    public void A_panel_under_a_notch_moves_down_when_it_is_created_and_keeps_its_x()
    {
        // The metrics must be set before the component is added, because the panel is moved at
        // that point and no frame is stepped.
        var metrics = ScreenMetrics.In(_world);
        metrics.Height = 2400f;
        metrics.SafeTop = 2300f;
        var panel = _world.CreateObject("panel");
        panel.Transform.LocalPosition = new System.Numerics.Vector3(12f, 300f, 0f);

        var safe = panel.AddComponent(new SafeAreaTop { panelHeight = 200f });

        Assert.Equal(-8.333f, safe.offsetTop, 2);
        Assert.Equal(300f - 8.333f, panel.Transform.LocalPosition.Y, 2);
        Assert.Equal(12f, panel.Transform.LocalPosition.X);
    }

    [Fact]
    public void Ten_units_across_a_1080_by_2340_screen_give_a_half_height_of_about_10_83()
    {
        var metrics = ScreenMetrics.In(_world);
        metrics.Width = 1080f;
        metrics.Height = 2340f;
        var go = _world.CreateObject("camera");
        var camera = go.AddComponent<OrthoCamera>();
        var match = go.AddComponent(new MatchWidth { sceneWidth = 10f });

        match.Init();

        // Ten units across give 10 * 2340 / 1080 = 21.667 units of height, and the camera size is
        // half of that.
        Assert.Equal(10.833f, camera.orthographicSize, 2);
    }

    /// <summary>
    /// At speed 1 the object turns by one unit per frame, so 30 frames give 30; a time scale of 0
    /// gives none.
    /// </summary>
    [Theory]
    [InlineData(1f, 30f)]
    [InlineData(0f, 0f)]
    public void A_rotating_object_turns_each_frame_and_stands_still_while_paused(float timeScale, float turned)
    {
        var go = _world.CreateObject("spinner");
        go.AddComponent(new RotateObject { speed = 1f });
        _world.Clock.TimeScale = timeScale;

        Step(30);

        Assert.Equal(turned, go.Transform.LocalRotation, 3);
    }

    [Fact]
    public void A_self_disabling_object_switches_off_after_its_time_each_time_it_is_enabled()
    {
        var go = _world.CreateObject("flash");
        go.AddComponent(new DisableMe { time = 0.5f });

        // Half a second is 30 frames, so the object is still on after 29 and off by 31.
        Step(29);
        Assert.True(go.ActiveSelf);
        Step(2);
        Assert.False(go.ActiveSelf);

        go.ActiveSelf = true;
        // The wait starts again from zero when the object is enabled: still on after 20 frames,
        // off by 32.
        Step(20);
        Assert.True(go.ActiveSelf);
        Step(12);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void A_pooled_self_disabling_object_goes_back_to_the_pool_and_is_handed_out_again()
    {
        var template = new Template("spark", g => g.AddComponent(new DisableMe { isPool = true, time = 0.25f }));
        var pool = ScenePool.In(_world);
        var first = pool.Get(_world, template);

        // The wait of 0.25 seconds is 15 frames, so it has ended by now and the object is back in
        // the pool.
        Step(20);

        Assert.False(first.ActiveSelf);
        Assert.Equal(1, pool.FreeCount(template));
        var again = pool.Get(_world, template);
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(0, pool.FreeCount(template));
    }

    [Fact]
    public void Destroying_a_pooled_object_stops_its_wait_so_it_never_returns_to_the_pool()
    {
        var template = new Template("spark", g => g.AddComponent(new DisableMe { isPool = true, time = 0.2f }));
        var pool = ScenePool.In(_world);
        var go = pool.Get(_world, template);
        Step(1);

        go.Destroy();
        // The wait would have ended after 12 frames, so 30 more would expose a late return to the
        // pool.
        Step(30);

        Assert.Equal(0, pool.FreeCount(template));
        Assert.Equal(0, _world.ObjectCount);
    }

    [Fact]
    public void Sounds_on_appearance_play_once_per_enable_and_music_starts_with_its_scene()
    {
        using var run = new MenuRun();
        var world = run.Host.World;
        var music = run.Host.Game.musicManager;
        var go = world.CreateObject("popup");
        go.AddComponent(new PlayOnAwake { audioClip = "whoosh" });
        go.AddComponent(new PlayMusic { musicClip = "tune" });
        run.Host.Advance(1);
        go.ActiveSelf = false;
        run.Host.Advance(0.5);
        go.ActiveSelf = true;
        run.Host.Advance(1);

        // A new tune starts after the manager's delay, so it is heard between the two appearances.
        Assert.Equal(["whoosh", "tune", "whoosh"], music.Cues.Where(c => c is "whoosh" or "tune"));
    }
}
