/*
 * Checks which target a point reaches and how queued taps are delivered. Hit asks the world
 * directly and turns the winner into a name, while the last test goes through the input queue and
 * a step, with TapTarget recording what it receives. Targets default to a half size of 1000, so
 * they overlap at the origin unless a test shrinks them.
 */
using System.Numerics;
using Roost.Engine.Core;

namespace Roost.Engine.Tests.Core;

public sealed class WorldPointerTests
{
    private readonly List<string> _hits = new();
    private readonly World _world = new(new MemoryLog());

    private TapTarget AddTarget(string name, int layer, Transform? parent = null, float halfSize = 1000f) =>
        _world.CreateObject(name, parent).AddComponent(new TapTarget(_hits, layer, halfSize));

    /// <summary>
    /// Gives null when nothing is hit.
    /// </summary>
    private string? Hit(Vector2 point) => (_world.HitTest(point) as Component)?.gameObject.Name;

    /// <summary>
    /// Ties go the way drawing does: the later object is painted on top and takes the tap. With
    /// layers 2, 2, 1 target b drops out, and a1 beats its parent a by coming later.
    /// </summary>
    [Theory]
    // Tree: a (with child a1), then b. Tree order is a, a1, b.
    [InlineData(0, 0, 0, "b")]
    [InlineData(0, 1, 0, "a1")]
    [InlineData(5, 0, 0, "a")]
    [InlineData(0, 0, -1, "a1")]
    [InlineData(1, 0, 1, "b")]
    [InlineData(2, 2, 1, "a1")]
    public void The_highest_layer_wins_and_ties_go_to_the_later_object_in_the_tree(int a, int a1, int b, string winner)
    {
        var ta = AddTarget("a", a);
        AddTarget("a1", a1, ta.transform);
        AddTarget("b", b);
        _world.Step(Frames.Dt);

        Assert.Equal(winner, Hit(Vector2.Zero));
    }

    [Fact]
    public void A_target_that_is_not_interactable_lets_the_tap_fall_through()
    {
        AddTarget("board", 0);
        var popup = AddTarget("popup", 10);
        popup.Interactable = false;
        _world.Step(Frames.Dt);

        Assert.Equal("board", Hit(Vector2.Zero));

        // The change counts at once, with no step between it and the next hit test.
        popup.Interactable = true;
        Assert.Equal("popup", Hit(Vector2.Zero));
    }

    [Fact]
    public void A_tap_outside_the_top_target_reaches_the_one_beneath_and_inactive_objects_take_none()
    {
        AddTarget("board", 0);
        var button = AddTarget("button", 10, halfSize: 20f);
        // On layer 50 and covering both points, this one would win each time if inactive objects
        // were considered.
        var hidden = AddTarget("hidden", 50);
        hidden.gameObject.ActiveSelf = false;
        _world.Step(Frames.Dt);

        Assert.Equal("button", Hit(new Vector2(5f, 5f)));
        Assert.Equal("board", Hit(new Vector2(100f, 5f)));
    }

    [Fact]
    public void A_hit_test_between_frames_sees_objects_created_and_hidden_since_the_last_frame()
    {
        var board = AddTarget("board", 0);
        _world.Step(Frames.Dt);

        // No step follows the creation, the destroy or the hiding, so the hit test can't rely on a
        // target list left over from the last frame.
        AddTarget("popup", 10);
        Assert.Equal("popup", Hit(Vector2.Zero));

        board.gameObject.Destroy();
        _world.FindAll<TapTarget>().Single(t => t.gameObject.Name == "popup").gameObject.ActiveSelf = false;
        Assert.Null(Hit(Vector2.Zero));
    }

    [Fact]
    public void Taps_queued_in_the_input_are_dispatched_once_during_the_next_step()
    {
        var board = AddTarget("board", 0);
        AddTarget("popup", 10, halfSize: 20f);
        // This point lies outside the popup's 20-unit half size and falls to the board, while the
        // next one lands inside the popup.
        _world.Input.AddTap(new Vector2(100f, -50f));
        _world.Input.AddTap(new Vector2(3f, 4f));

        Assert.Empty(_hits);
        _world.Step(Frames.Dt);

        Assert.Equal(new[] { "board", "popup" }, _hits);
        Assert.Equal(new Vector2(100f, -50f), Assert.Single(board.Points));

        _world.Step(Frames.Dt);
        // Still two hits after another step, so delivered taps have left the queue.
        Assert.Equal(2, _hits.Count);
    }
}
