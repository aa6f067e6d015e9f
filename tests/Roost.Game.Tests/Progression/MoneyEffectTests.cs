/*
 * Checks the short messages that rise and fade over the board. Most tests use a bare World with a
 * MoneyEffectController, call ShowText, step the world in frames of a sixtieth of a second and
 * then read the effect or record what is drawn. Finished effects stay in the pool and are handed
 * out again, so a test must read an effect's values before a later ShowText reuses it. The last
 * test repeats the drawing check inside a full game board.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Progression;
using Roost.Game.Tests.Scenarios;
using Roost.Game.UI;

namespace Roost.Game.Tests.Progression;

/// <summary>Fly-up messages: they rise, fade, go, and their effects are reused.</summary>
public sealed class MoneyEffectTests
{
    private const float Dt = 1f / 60f;

    private readonly World _world = new(new MemoryLog(), 1);
    private readonly MoneyEffectController _effects;

    public MoneyEffectTests()
    {
        var owner = _world.CreateObject("GameController");
        _effects = _world.CreateObject("MoneyEffect", owner.Transform).AddComponent<MoneyEffectController>();
        _world.Step(Dt);
    }

    /// <summary>
    /// Turns seconds into whole frames. Rounding is needed because a float product just under a
    /// whole number would otherwise lose a frame; 0.55 seconds is 33 frames.
    /// </summary>
    private void Step(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
        {
            _world.Step(Dt);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // paused: messages still rise and go
    public void A_message_rises_about_120_units_fades_and_is_gone_after_its_life(float timeScale)
    {
        // At 0 the game is paused, and the same numbers must still hold, so the effect cannot
        // depend on scaled time.
        _world.Clock.TimeScale = timeScale;
        var effect = _effects.ShowText("No video at the moment!", new Vector2(0f, -100f));
        _world.Step(Dt);
        float startAlpha = effect.Alpha;
        float startY = effect.Position.Y;

        // The readings fall after 1, 37 and 70 frames, and the last check after 76. The message
        // must thus still show at about 1.17 seconds and be gone by about 1.27. Values are copied
        // as they are read, since the effect goes on changing.
        Step(0.6f);
        float midY = effect.Position.Y;
        Step(0.55f);
        float lateAlpha = effect.Alpha;
        float lateY = effect.Position.Y;
        bool stillShown = _effects.ActiveTexts.Count == 1;
        Step(0.1f);

        Assert.Equal(1f, startAlpha);
        Assert.True(midY > startY + 60f);
        // The message started at -100, so adding 100 gives the distance risen.
        Assert.InRange(lateY + 100f, 110f, 121f);
        Assert.InRange(lateAlpha, 0.01f, 0.3f);
        Assert.True(stillShown);
        Assert.Empty(_effects.ActiveTexts);
    }

    [Fact]
    public void Two_quick_messages_use_two_effects_and_a_third_after_both_finished_reuses_the_first()
    {
        var first = _effects.ShowText("one", Vector2.Zero);
        Step(0.1f);
        var second = _effects.ShowText("two", Vector2.Zero);
        // Copied at once, because the list of active texts is empty again after the steps below.
        var both = _effects.ActiveTexts.ToArray();
        // Long enough for both messages to finish, so the third finds two free effects and takes
        // the first. The pool must stay at two.
        Step(1.5f);

        var third = _effects.ShowText("three", Vector2.Zero);

        Assert.NotSame(first, second);
        Assert.Equal(["one", "two"], both);
        Assert.Same(first, third);
        Assert.Equal(2, _effects.Pool.Count);
        Assert.Equal(["three"], _effects.ActiveTexts);
    }

    [Fact]
    public void The_message_is_drawn_in_its_colour_above_popups_and_advertisements_but_under_the_fader()
    {
        var gold = new Color(255, 210, 60);
        _effects.ShowText("+3", new Vector2(40f, 0f), gold);
        _world.Step(Dt);
        var r = new TextRecorder();

        _world.Draw(r);

        Assert.Contains(r.Texts, t => t.Text == "+3" && t.Color == gold);

        // Above the advertisement and its close button, beneath the scene fader.
        Assert.InRange(_effects.Pool[0].DrawLayer, BoxController.BoxLayerCeiling + 2, 99_999);
    }

    [Theory]
    [InlineData(-260f)]
    [InlineData(260f)]
    public void A_long_message_near_an_edge_is_kept_inside_the_board(float x)
    {
        const string text = "Thank you for the review!";
        _effects.ShowText(text, new Vector2(x, 0f));
        _world.Step(Dt);
        var r = new TextRecorder();

        _world.Draw(r);

        // The text is placed by its centre and the board reaches from -270 to 270, so the centre
        // must stay half a text width inside each edge. Last picks the final drawing of that text,
        // the one on top if it is drawn more than once.
        float half = r.MeasureText(text, MoneyEffect.TextSize) * 0.5f;
        var main = r.Texts.Last(t => t.Text == text);
        Assert.InRange(main.At.X, -270f + half, 270f - half);
    }

    [Fact]
    public void Once_the_pool_is_warm_showing_and_drawing_messages_allocates_nothing()
    {
        // A renderer that records texts would allocate by itself and spoil the count.
        var renderer = new NullRenderer();
        void Round()
        {
            _effects.ShowText("No video at the moment!", new Vector2(0f, 100f));
            _effects.ShowText("No Internet Connection!", new Vector2(0f, -100f), Color.White);
            // 80 frames are about 1.33 seconds, longer than a message lives, so both effects are
            // free again before the next round.
            for (int i = 0; i < 80; i++)
            {
                _world.Step(Dt);
                _world.Draw(renderer);
            }
        }

        // The first round fills the pool and pays for one-time work, so it runs before counting
        // starts. The counter covers this thread alone, which keeps tests running on other threads
        // out of the result.
        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        Round();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, _effects.Pool.Count);
    }

    [Fact]
    public void The_game_controller_effects_draw_although_they_hang_under_the_kept_controller()
    {
        // Uses the controller that the game itself creates, not the one from the constructor. No
        // colour is passed to ShowText, so the White expected below is the default.
        using var board = TestBoard.Start(LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]));
        board.Host.Game.moneyEffectController.ShowText("No video at the moment!", new Vector2(0f, 200f));
        board.Host.Step();
        var r = new TextRecorder();

        board.Host.World.Draw(r);

        Assert.Contains(r.Texts, t => t.Text == "No video at the moment!" && t.Color == Color.White);
    }
}
