/*
 * Drives a button through a whole World and checks its clicks, layering, press dip and painting.
 * The constructor lays an 80 by 40 button on layer 10 over a board. Each test queues taps, steps
 * the world, then reads _clicks for the button and _hits for taps that reached the board. The
 * painter only has fresh values after a Draw, which tests call themselves. xUnit builds a new
 * instance for each case, so the counters start from zero.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Tests.Core;
using Roost.Engine.UI;

namespace Roost.Engine.Tests.UI;

public sealed class UiButtonTests
{
    private readonly List<string> _hits = new();
    private readonly World _world = new(new MemoryLog());
    private readonly GameObject _board;
    private readonly UiButton _button;
    private readonly PaintRecorder _painter = new();
    private int _clicks;

    public UiButtonTests()
    {
        // A board-sized target beneath: it must only get taps the button lets through.
        _board = _world.CreateObject("board");
        _board.AddComponent(new TapTarget(_hits, 0));
        var go = _world.CreateObject("button");
        go.Transform.LocalPosition = new Vector3(100f, 200f, 0f);
        _button = go.AddComponent(new UiButton { Size = new Vector2(80f, 40f), Layer = 10, painter = _painter });
        _button.onClick = () => _clicks++;
        _world.Step(Frames.Dt);
    }

    /// <summary>
    /// Queues the tap and runs one step, so a click or a fall-through is already recorded on
    /// return.
    /// </summary>
    private void TapAt(float x, float y)
    {
        _world.Input.AddTap(new Vector2(x, y));
        _world.Step(Frames.Dt);
    }

    /// <summary>
    /// The half size of 40 by 20 grows with the parent. At scale 2 it is 80 by 40, so a tap 70
    /// right and 35 up hits; at 0.5 the half height is 10, so 11 up misses.
    /// </summary>
    [Theory]
    [InlineData(100f, 200f, 1f, true)]
    [InlineData(139f, 219f, 1f, true)]   // just inside the corner
    [InlineData(141f, 200f, 1f, false)]  // just right of it
    [InlineData(100f, 221f, 1f, false)]  // just above it
    [InlineData(170f, 235f, 2f, true)]   // a scaled parent grows the hit area
    [InlineData(100f, 211f, 0.5f, false)]
    public void A_tap_clicks_inside_the_scaled_rectangle_and_falls_through_outside(float x, float y, float parentScale, bool inside)
    {
        var parent = _world.CreateObject("panel");
        parent.Transform.LocalPosition = new Vector3(100f, 200f, 0f);
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1f);
        _button.transform.SetParent(parent.Transform, keepWorld: false);
        // The old local position would now count from the panel, giving (200, 400) at scale 1;
        // zero puts the centre back at (100, 200).
        _button.transform.LocalPosition = Vector3.Zero;

        TapAt(x, y);

        Assert.Equal(inside ? 1 : 0, _clicks);
        Assert.Equal(inside ? Array.Empty<string>() : new[] { "board" }, _hits);
    }

    [Fact]
    public void A_disabled_button_swallows_the_tap_without_clicking_or_pressing()
    {
        _button.interactable = false;

        TapAt(100f, 200f);

        Assert.Equal(0, _clicks);
        Assert.Empty(_hits);
        Assert.Equal(0f, _button.PressAmount);
        _world.Draw(new NullRenderer());
        Assert.Equal(UiButtonState.Disabled, _painter.State);
    }

    [Fact]
    public void A_hidden_button_neither_clicks_nor_blocks_nor_draws()
    {
        _button.gameObject.ActiveSelf = false;
        // A baseline, so that the check is about this frame and not about earlier paints.
        int paints = _painter.Paints;

        TapAt(100f, 200f);
        _world.Draw(new NullRenderer());

        Assert.Equal(0, _clicks);
        Assert.Equal(new[] { "board" }, _hits);
        Assert.Equal(paints, _painter.Paints);
    }

    [Fact]
    public void The_click_runs_in_the_tap_frame_and_only_the_topmost_of_two_overlapping_buttons_gets_it()
    {
        int lowerClicks = 0;
        var lower = _world.CreateObject("lower");
        lower.Transform.LocalPosition = new Vector3(100f, 200f, 0f);
        // Shares the upper button's centre and also covers the tap, so only layer 5 against 10
        // decides who gets it.
        lower.AddComponent(new UiButton { Size = new Vector2(200f, 200f), Layer = 5, onClick = () => lowerClicks++ });

        TapAt(100f, 200f);

        Assert.Equal(1, _clicks);
        Assert.Equal(0, lowerClicks);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // the game is paused: the dip still plays
    public void A_press_dips_and_recovers_in_about_an_eighth_of_a_second_of_real_time(float timeScale)
    {
        _world.Clock.TimeScale = timeScale;

        TapAt(100f, 200f);
        float peak = _button.PressAmount;
        _world.Draw(new NullRenderer());
        // Copied now because the recorder keeps only the last paint, and the second Draw
        // overwrites it.
        var pressedState = _painter.State;
        float pressedScale = _painter.Scale;
        // The added 1 counts the step inside TapAt. At sixty frames a second an eighth of a second
        // is 7.5 frames, hence the range of 7 to 9.
        int frames = 1 + Frames.StepUntil(_world, () => _button.PressAmount == 0f, 60);
        _world.Draw(new NullRenderer());

        Assert.True(peak > 0f);
        Assert.Equal(UiButtonState.Pressed, pressedState);
        Assert.True(pressedScale < 1f);
        Assert.InRange(frames, 7, 9);
        Assert.Equal(UiButtonState.Normal, _painter.State);
        Assert.Equal(1f, _painter.Scale);
        Assert.Equal(new Vector2(100f, 200f), _painter.Center);
    }

    [Fact]
    public void The_layer_sets_both_the_draw_and_the_pointer_order()
    {
        // Lowers a button that is already in the world, so the new layer must take effect on the
        // next tap and put the board in front.
        _button.Layer = -5;

        TapAt(100f, 200f);

        Assert.Equal(-5, _button.DrawLayer);
        Assert.Equal(new[] { "board" }, _hits);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void A_button_destroyed_by_its_click_takes_no_second_tap_of_the_same_frame()
    {
        _button.onClick = () =>
        {
            _clicks++;
            _button.gameObject.Destroy();
        };
        // Both taps are queued before the one step: the first destroys the button, so the second
        // must reach the board within the same frame.
        _world.Input.AddTap(new Vector2(100f, 200f));
        _world.Input.AddTap(new Vector2(100f, 200f));

        _world.Step(Frames.Dt);

        Assert.Equal(1, _clicks);
        Assert.Equal(new[] { "board" }, _hits);
    }

    [Fact]
    public void A_failing_click_is_logged_and_the_frame_carries_on()
    {
        var log = (MemoryLog)_world.Log;
        _button.onClick = () => throw new InvalidOperationException("boom");

        TapAt(100f, 200f);
        // A further frame after the throw shows that the world still steps; the dip lasts at least
        // 7 frames, so PressAmount is still above zero.
        _world.Step(Frames.Dt);

        Assert.Contains(log.Errors, e => e.Contains("button") && e.Contains("boom"));
        Assert.True(_button.PressAmount > 0f);
    }

    [Fact]
    public void Tapping_and_drawing_a_button_every_frame_allocates_nothing()
    {
        var renderer = new NullRenderer();
        void Frame()
        {
            _world.Input.AddTap(new Vector2(100f, 200f));
            _world.Step(Frames.Dt);
            _world.Draw(renderer);
        }

        // Warm-up frames, so that one-time costs such as JIT compilation and growing lists fall
        // before the measurement.
        for (int i = 0; i < 50; i++)
        {
            Frame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 50 warm-up and 50 measured taps: proves the measured frames did real clicks.
        Assert.Equal(100, _clicks);
    }
}
