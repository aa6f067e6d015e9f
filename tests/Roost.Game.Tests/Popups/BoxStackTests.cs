/*
 * Checks how popups share one screen: their drawing order, who gets the back key and taps, how
 * they open and close, and what a scene load does to them. Most tests open ProbeBox popups on a
 * running board and look at the stack through BoxController. Time moves only when the host is
 * advanced, so a test can stop halfway through an animation or between the request for a box and
 * its arrival.
 */
using Roost.Engine.Core;
using Roost.Engine.Input;
using Roost.Game.Tests.Scenarios;
using Roost.Game.UI;

namespace Roost.Game.Tests.Popups;

public sealed class BoxStackTests : IDisposable
{
    private readonly TestBoard _board = TestBoard.Start(LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]), level: 7);

    public void Dispose() => _board.Dispose();

    private World World => _board.Host.World;

    private BoxController Boxes => BoxController.In(World);

    private void Back() => _board.Host.Key(Key.Back);

    /// <summary>
    /// Runs the whole opening animation before returning, so callers get a box at full size. The
    /// set action goes to Make and is applied before the box is shown.
    /// </summary>
    private ProbeBox Open(string name, Action<ProbeBox>? set = null)
    {
        var box = ProbeBox.Make(World, name, set);
        box.Show();
        _board.Host.Advance(BaseBox.PanelSeconds);
        return box;
    }

    [Fact]
    public void Two_popups_get_orders_20_and_60_and_closing_the_second_leaves_the_first_at_20()
    {
        var first = Open("First");
        var second = Open("Second");
        // The second box sits 40 above the first. The gap leaves room for a box's own contents:
        // the first box's button must still draw below the second box.
        Assert.Equal((20, 60), (first.sortingOrder, second.sortingOrder));
        Assert.True(second.DrawLayer > first.DrawLayer);
        Assert.True(second.Button.Layer > first.DrawLayer && first.Button.Layer < second.DrawLayer);

        second.Close();
        Assert.Equal(20, first.sortingOrder);
        Assert.Same(first, Boxes.Top);
    }

    [Fact]
    public void Back_closes_the_top_box_only_and_with_none_open_asks_the_scene()
    {
        var scene = World.CreateObject("Scene").AddComponent<EscapeProbe>();
        Boxes.currentScene = scene;
        var first = Open("First");
        var second = Open("Second");

        Back();
        // The second box is still closing at this point, yet the next back press goes to the
        // first: a box gives up its place on the stack when it starts to close.
        Assert.True(second.IsClosing);
        Assert.True(first.IsOpen);
        Assert.Equal(0, scene.Presses);

        Back();
        Assert.False(first.IsOpen);
        Back();
        Assert.Equal(1, scene.Presses);
    }

    [Fact]
    public void A_box_kept_out_of_the_stack_never_enters_it_and_back_leaves_it_open()
    {
        var loose = Open("Loose", b => b.isNotStack = true);
        // The box is open and the stack is still empty, which is why the back key finds nothing to
        // close.
        Assert.True(Boxes.IsEmptyStackBox());
        Back();
        Assert.True(loose.IsOpen);
    }

    [Fact]
    public void With_the_escape_locked_back_does_nothing_even_with_boxes_open()
    {
        var box = Open("Box");
        Boxes.isLockEscape = true;
        Back();
        Assert.True(box.IsOpen);

        Boxes.isLockEscape = false;
        Back();
        Assert.False(box.IsOpen);
    }

    [Fact]
    public void The_close_callback_fires_once_per_close_and_a_second_close_fires_nothing()
    {
        var box = Open("Box");
        int calls = 0;
        box.OnCloseBox = () => calls++;
        box.Close();
        box.Close();
        _board.Host.Advance(1);
        Assert.Equal(1, calls);

        // The callback was dropped when it fired, so reopening and closing the same box leaves the
        // count at 1. Code that reuses a box has to set OnCloseBox again.
        box.Show();
        box.Close();
        _board.Host.Advance(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_panel_grows_and_shrinks_in_half_a_real_second_while_the_game_is_paused()
    {
        // A time scale of zero stops game time, so the panel can only move if it runs on real
        // time.
        World.Clock.TimeScale = 0f;
        var box = ProbeBox.Make(World, "Box");
        box.Show();
        Assert.Equal(0f, box.PanelScale);
        _board.Host.Advance(0.3);
        // The upper bound is above 1 so that the growth may overshoot before it settles.
        Assert.InRange(box.PanelScale, 0.5f, 1.2f);
        // 0.3 and 0.25 make 0.55 seconds, just past the half second the animation takes. Closing
        // is split the same way: still active at 0.4, gone at 0.55.
        _board.Host.Advance(0.25);
        Assert.Equal(1f, box.PanelScale);

        box.Close();
        _board.Host.Advance(0.4);
        Assert.True(box.gameObject.ActiveSelf);
        Assert.InRange(box.PanelScale, 0.3f, 0.95f);
        _board.Host.Advance(0.15);
        Assert.False(box.gameObject.ActiveSelf);
    }

    [Fact]
    public void A_box_whose_panel_animates_itself_opens_and_closes_without_the_built_in_scaling()
    {
        // Setting hasPanelAnimation turns isAnim off, so the panel is at full scale as soon as it
        // is shown and the object goes inactive as soon as it is closed.
        var box = ProbeBox.Make(World, "Own", b => b.hasPanelAnimation = true);
        Assert.False(box.isAnim);
        box.Show();
        Assert.Equal(1f, box.PanelScale);
        box.Close();
        Assert.False(box.gameObject.ActiveSelf);
    }

    [Fact]
    public void Taps_reach_only_the_top_box()
    {
        var lower = Open("Lower");
        var upper = Open("Upper");
        // With the upper button out of the way, only the lower one could take the tap; no click
        // then shows that the upper box itself blocks it.
        upper.Button.gameObject.ActiveSelf = false;

        _board.Host.TapAt(lower.Button.transform.Position2);
        Assert.Equal(0, lower.Clicks);

        upper.Close();
        // No time passes after Close, so a box that is still closing must already let taps
        // through.
        _board.Host.TapAt(lower.Button.transform.Position2);
        Assert.Equal(1, lower.Clicks);
    }

    [Fact]
    public void A_board_tap_under_an_open_box_moves_no_bird()
    {
        Open("Box");
        var before = _board.Top(0);
        _board.Tap(0);
        _board.Tap(1);
        _board.Host.Advance(1);
        Assert.Equal(before, _board.Top(0));
    }

    [Fact]
    public void Saved_boxes_come_back_on_back_with_nothing_open_and_are_kept_once_per_name()
    {
        // Back with an empty stack runs the reopen action given to InitBoxSave. Saving twice keeps
        // one entry, and reopening does not use it up; it stays until RemoveSaveBox.
        int reopened = 0;
        var box = Open("Saved", b => b.InitBoxSave(true, () => reopened++));
        box.SaveBox();
        box.SaveBox();
        box.Close();

        Back();
        Assert.Equal(1, reopened);
        Assert.Single(Boxes.SavedBoxes);

        box.RemoveSaveBox();
        Assert.Empty(Boxes.SavedBoxes);
    }

    [Fact]
    public void A_scene_load_empties_the_stack_of_its_boxes()
    {
        Open("Box");
        // The count is read before the request, as the load takes time; a higher count tells that
        // the new scene is in.
        int loads = World.Scenes.LoadCount;
        _board.Host.Game.LoadScene("GamePlay");
        Assert.True(_board.Host.AdvanceUntil(() => World.Scenes.LoadCount > loads, 3));
        Assert.True(Boxes.IsEmptyStackBox());
        Assert.False(Boxes.isLoadingShow);
    }

    [Fact]
    public void The_back_key_waits_until_the_loading_scene_has_gone()
    {
        // A bare world without the host lets the test load the loading scene and its successor
        // itself and look at the lock between them.
        var world = new World(new MemoryLog());
        world.Scenes.Register(BoxController.LoadingSceneName, _ => { });
        world.Scenes.Register("Home", w => w.CreateObject("Home").AddComponent<EscapeProbe>());
        var boxes = BoxController.In(world);
        world.Scenes.LoadImmediately(BoxController.LoadingSceneName);
        Assert.True(boxes.isLoadingShow);

        world.Scenes.LoadImmediately("Home");
        Assert.False(boxes.isLoadingShow);
        world.Input.AddKey(Key.Back);
        // The key is only queued by AddKey; one step of the world hands it to the controller,
        // which passes it to the scene since no box is open.
        world.Step(1f / 60f);
        Assert.Equal(1, world.FindAll<EscapeProbe>()[0].Presses);
    }

    /// <summary>
    /// The first callback runs only when the box had to be made, the second on each load. Passing
    /// the existing box back therefore adds to loaded but not to firsts.
    /// </summary>
    [Fact]
    public void A_box_loaded_without_blocking_arrives_on_a_later_frame_once_made_and_then_as_it_is()
    {
        var firsts = new List<BaseBox>();
        var loaded = new List<BaseBox>();
        Boxes.GetBoxAsync(null, firsts.Add, loaded.Add, WinBox.ResourcePath);
        Assert.Empty(loaded);
        _board.Host.Advance(0.1);
        var box = Assert.Single(firsts);
        Assert.IsType<WinBox>(box);

        Boxes.GetBoxAsync(box, firsts.Add, loaded.Add, WinBox.ResourcePath);
        _board.Host.Advance(0.1);
        Assert.Single(firsts);
        Assert.Equal([box, box], loaded);
    }

    [Fact]
    public void A_name_that_is_no_box_is_reported_and_nothing_is_shown()
    {
        var loaded = new List<BaseBox>();
        // Both callbacks fill the same list, so an empty list proves that neither ran.
        Boxes.GetBoxAsync(null, loaded.Add, loaded.Add, WaitingBox.ResourcePath);
        _board.Host.Advance(0.1);
        Assert.Empty(loaded);
        Assert.Contains(_board.Log.Errors, l => l.Contains(WaitingBox.ResourcePath));
    }

    [Fact]
    public void Each_popup_is_made_once_per_game_and_again_after_its_scene_went()
    {
        var first = WinBox.Setup(World);
        Assert.Same(first, WinBox.Setup(World));
        int loads = World.Scenes.LoadCount;
        _board.Host.Game.LoadScene("GamePlay");
        Assert.True(_board.Host.AdvanceUntil(() => World.Scenes.LoadCount > loads, 3));
        // The old popup went with its scene, so Setup must notice that and build another instead
        // of returning a dead one.
        Assert.NotSame(first, WinBox.Setup(World));
    }
}
