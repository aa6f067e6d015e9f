/*
 * Checks the fade that covers a scene change: taps are blocked, the scene is loaded once and the
 * screen ends clear. Each scene holds a tap target that writes its object's name to _hits, so an
 * empty list means no tap got through. The fader sits on an object of its own that outlives the
 * scenes, and TapThroughFade drives a fade to its end.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Scenes;
using Roost.Engine.Tests.Core;

namespace Roost.Engine.Tests.Scenes;

public sealed class SceneFaderTests
{
    private readonly List<string> _hits = new();
    private readonly World _world = new(new MemoryLog());
    private readonly SceneFader _fader;

    public SceneFaderTests()
    {
        _world.Scenes.Register("menu", w => w.CreateObject("menu.button").AddComponent(new TapTarget(_hits, 10)));
        _world.Scenes.Register("level", w => w.CreateObject("level.board").AddComponent(new TapTarget(_hits, 0)));
        _world.Scenes.Register("shop", w => w.CreateObject("shop.counter").AddComponent(new TapTarget(_hits, 0)));
        var overlay = _world.CreateObject("fader");
        // The fader has to survive the load it starts; if it went with the old scene, the fade
        // back would never finish.
        overlay.KeepAcrossScenes = true;
        _fader = overlay.AddComponent(new SceneFader());
        _world.Scenes.LoadImmediately("menu");
        _world.Step(Frames.Dt);
    }

    /// <summary>Taps every frame until the fade is over; the frames it took, the peak alpha seen.</summary>
    private (int Frames, float Peak) TapThroughFade()
    {
        float peak = 0f;
        int frames = 0;
        // The cap of 600 frames keeps a fade that never ends from hanging the run.
        while (_fader.IsFading && frames < 600)
        {
            _world.Input.AddTap(Vector2.Zero);
            _world.Step(Frames.Dt);
            peak = Math.Max(peak, _fader.Alpha);
            frames++;
        }

        return (frames, peak);
    }

    [Fact]
    public void Fading_blocks_taps_loads_the_scene_once_and_fades_back_to_clear()
    {
        int loadsBefore = _world.Scenes.LoadCount;

        _fader.FadeAndLoad("level", 1f);
        var (frames, peak) = TapThroughFade();

        Assert.Empty(_hits);
        // Full cover must really be reached, and the next check shows that it is gone again at the
        // end.
        Assert.Equal(1f, peak);
        Assert.Equal(0f, _fader.Alpha);
        // The second argument of FadeAndLoad is a speed: 1 takes about 60 frames there and back,
        // and 2 about 30. The range leaves up to three frames for the turns.
        Assert.InRange(frames, 60, 63);
        Assert.Equal("level", _world.Scenes.ActiveScene);
        Assert.Equal(loadsBefore + 1, _world.Scenes.LoadCount);

        _world.Input.AddTap(Vector2.Zero);
        _world.Step(Frames.Dt);
        // One entry, from the new scene: taps work again, and the menu's button no longer takes
        // them.
        Assert.Equal(new[] { "level.board" }, _hits);
    }

    [Fact]
    public void The_fade_runs_on_real_time_while_the_game_is_paused()
    {
        // Scaled time stands still from here, so a fade that ran on it would never end.
        _world.Clock.TimeScale = 0f;

        _fader.FadeAndLoad("level", 2f);
        var (frames, _) = TapThroughFade();

        Assert.InRange(frames, 30, 33);
        Assert.Equal("level", _world.Scenes.ActiveScene);
    }

    /// <summary>
    /// Asks right after the start, on the way to full cover, and at frame 45 when the fade is
    /// already clearing, about 30 frames being one half.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(45)]
    public void A_second_fade_asked_for_while_one_runs_is_ignored(int framesIn)
    {
        int loadsBefore = _world.Scenes.LoadCount;
        _fader.FadeAndLoad("level", 1f);
        Frames.Step(_world, framesIn);

        _fader.FadeAndLoad("shop", 1f);
        TapThroughFade();
        // Time enough for a second fade that was queued rather than ignored to load the shop and
        // show up in the checks.
        Frames.Step(_world, 60);

        Assert.Equal("level", _world.Scenes.ActiveScene);
        Assert.Equal(loadsBefore + 1, _world.Scenes.LoadCount);
        Assert.Equal(0f, _fader.Alpha);
    }

    [Fact]
    public void Once_a_fade_is_over_the_next_one_runs()
    {
        _fader.FadeAndLoad("level", 1f);
        TapThroughFade();

        _fader.FadeAndLoad("shop", 1f);
        TapThroughFade();

        Assert.Equal("shop", _world.Scenes.ActiveScene);
        // The taps all fall within the two fades, so none may land on any scene.
        Assert.Empty(_hits);
    }
}
