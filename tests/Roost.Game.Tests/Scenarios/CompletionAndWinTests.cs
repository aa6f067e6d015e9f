/*
 * Follows a finished stand from the completing move to the win and on to the next level. A move
 * puts the birds in the target's list at once. After they arrive there is a pause of 0.9 s, and
 * then the stand's list is cleared and the birds fly off. When the board is empty the state turns
 * to Win, the level counters rise and are saved, and the win box opens a little later. Since these
 * steps are spread over time, the tests advance the host until a condition holds and allow a
 * limited number of seconds.
 */
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Tests.Analytics;
using Roost.Game.UI;

namespace Roost.Game.Tests.Scenarios;

/// <summary>A full stand empties after its pause, its birds fly off, and an empty board wins.</summary>
public sealed class CompletionAndWinTests
{
    // Two kinds of four: moving the two 3s onto the other 3s completes stand 1, then 1s complete.
    private static string TwoMoveLevel => LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]);

    /// <summary>Plays the two winning moves of the level and waits for the win.</summary>
    private static void Win(TestBoard board)
    {
        // The order matters: in stand 0 the 3s lie on top of the 1s, so the 1s can move only after
        // this.
        board.Move(0, 1);
        board.Move(0, 2);
        Assert.True(board.Host.AdvanceUntil(() => board.Host.State == StateGame.Win, 5));
    }

    [Fact]
    public void A_completed_stand_is_empty_for_the_rules_before_its_birds_fly()
    {
        using var board = TestBoard.Start(TwoMoveLevel);
        board.Tap(0);
        board.Tap(1);
        // The list already holds four birds right after the tap, so IsStandSuccess is true while
        // the moved ones are still on their way.
        Assert.Equal(4, board.Top(1).Length);
        Assert.True(board.Stands[1].IsStandSuccess());

        // Arrival takes a while; then 0.9 s later the stand empties.
        Assert.True(board.Host.AdvanceUntil(() => board.Top(1).Length == 0, 5));
        // The stand no longer lists these birds, so they are found in the world by kind.
        var flown = board.Host.World.FindAll<BirdBase>().Where(b => b.id == 3).ToList();
        Assert.Equal(4, flown.Count);
        board.Host.Advance(3);
        Assert.All(flown, b => Assert.True(b.isFlyOut));
        Assert.False(board.Stands[1].isLockStand);
    }

    [Fact]
    public void The_completing_move_record_also_holds_the_target_birds_for_undo()
    {
        using var board = TestBoard.Start(TwoMoveLevel);
        // Copied before the move, top bird first, because the stand's own list changes with the
        // move.
        var before = board.Stands[1].birdsOn.ToArray();
        board.Tap(0);
        board.Tap(1);
        var record = Assert.Single(board.Returns.stackReturn);
        // Two entries are for the birds that moved and two for the 3s already there. The latter
        // have no new stand, but undo needs them because completion clears them off the board too.
        Assert.Equal(4, record.data.Count);
        Assert.All(record.data.Take(2), e => Assert.Same(board.Stands[1], e.newStand));
        Assert.Equal(before, record.data.Skip(2).Select(e => e.bird!).ToArray());
        Assert.All(record.data.Skip(2), e => Assert.Null(e.newStand));
        // The upper of the two birds is recorded with slot 3 and the lower with slot 2, in the
        // same top-first order as above.
        Assert.Equal([3, 2], record.data.Skip(2).Select(e => e.idOldSlot).ToArray());
    }

    [Fact]
    public void Checking_waits_nine_tenths_of_a_second_after_the_last_arrival()
    {
        // Stand 2 holds mixed birds, so completing stand 1 does not empty the board and no win
        // comes into the timing.
        using var board = TestBoard.Start(LevelJson.Plain(4, [3, 3], [3, 3], [1, 2, 1]));
        board.Tap(0);
        board.Tap(1);
        var target = board.Stands[1];
        Assert.True(board.Host.AdvanceUntil(() => !target.isLockStand || target.birdsOn.All(b => !b.isFlying), 5));
        // The last bird has reached its approach point: 54 frames of waiting, then the stand empties.
        board.Host.Advance(53.0 / 60.0);
        // The stand is checked on both sides of frame 54 (0.9 s at 60 frames a second): still full
        // after 53 frames, empty after 55.
        Assert.Equal(4, board.Top(1).Length);
        board.Host.Advance(2.0 / 60.0);
        Assert.Empty(board.Top(1));
    }

    [Fact]
    public void A_win_saves_both_counters_in_one_write()
    {
        using var board = TestBoard.Start(TwoMoveLevel, level: 5);
        board.Move(0, 1);
        // Read after the first move, so that a save made up to then is not counted against the
        // winning one.
        int before = board.Host.Settings.SavesWritten;

        board.Move(0, 2);
        Assert.True(board.Host.AdvanceUntil(() => board.Host.State == StateGame.Win, 5));

        Assert.Equal(before + 1, board.Host.Settings.SavesWritten);
        Assert.Equal(6, board.CurrentLevel);
        Assert.Equal(6, board.CurrentLevelPlay);
    }

    [Fact]
    public void Clearing_the_board_wins_raises_the_counters_and_opens_the_win_box()
    {
        using var board = TestBoard.Start(TwoMoveLevel, level: 5);
        Win(board);
        Assert.Equal(6, board.CurrentLevel);
        Assert.Equal(6, board.CurrentLevelPlay);
        // The event carries the raised level, 6, and not the level 5 just finished, so the counter
        // goes up before the event is sent.
        Assert.Contains("appsflyer af_level_achieved af_level=6", AnalyticsLines.Of(board.Host));
        Assert.True(board.Host.AdvanceUntil(() => WinBox.CurrentIn(board.Host.World) != null, 2));
    }

    [Fact]
    public void Next_on_the_win_box_reloads_the_board_with_the_next_level()
    {
        // Level 2 has to be written before the start, so that its file is there when the board
        // reloads.
        using var board = TestBoard.Start(TwoMoveLevel, level: 1, prepare: c => TestBoard.WriteLevel(c, 2, LevelJson.Plain(5, [4, 4, 4, 4, 5], [5, 5, 5, 5, 4], [])));
        Win(board);
        Assert.True(board.Host.AdvanceUntil(() => WinBox.CurrentIn(board.Host.World) != null, 5));
        // The win box reloads the same scene, so a rising load count is what shows that the reload
        // took place.
        int loads = board.Host.World.Scenes.LoadCount;
        Assert.True(board.Host.PressNext());
        Assert.True(board.Host.AdvanceUntil(() => board.Host.World.Scenes.LoadCount > loads, 3));
        board.Settle();
        Assert.Equal(3, board.Stands.Count);
        // Both levels have three stands. The five slots, against four in level 1, are what prove
        // that level 2 was loaded.
        Assert.Equal(5, board.Stands[0].data.numSlot);
        Assert.Equal(StateGame.Playing, board.Host.State);
        Assert.Null(WinBox.CurrentIn(board.Host.World));
    }

    [Fact]
    public void Enter_goes_on_from_the_win_box_and_taps_on_the_board_beneath_are_blocked()
    {
        using var board = TestBoard.Start(TwoMoveLevel);
        Win(board);
        Assert.True(board.Host.AdvanceUntil(() => WinBox.CurrentIn(board.Host.World) != null, 5));
        // A hit test at the stand's own position finds the win box, so a tap there does not reach
        // the stand.
        Assert.IsType<WinBox>(board.Host.World.HitTest(TestBoardPoints.Of(board.Stands[0])));
        int loads = board.Host.World.Scenes.LoadCount;
        board.Host.Key(Engine.Input.Key.Enter);
        Assert.True(board.Host.AdvanceUntil(() => board.Host.World.Scenes.LoadCount > loads, 3));
    }

    [Fact]
    public void Winning_the_last_level_keeps_the_counter_at_the_cap()
    {
        using var board = TestBoard.Start(TwoMoveLevel, level: 2000);
        Win(board);
        // The counter stays at 2000 instead of going to 2001, and the event reports that same
        // capped number.
        Assert.Equal(2000, board.CurrentLevel);
        Assert.Contains("appsflyer af_level_achieved af_level=2000", AnalyticsLines.Of(board.Host));
    }

    [Fact]
    public void The_main_set_caps_at_1700()
    {
        // With this remote switch set to false the cap is 1700. In the test above, which does not
        // set it, the cap is 2000.
        var remote = new Dictionary<string, string> { ["test_level_cage_boom"] = "false" };
        using var board = TestBoard.Start(TwoMoveLevel, level: 1700, remote: remote);
        Win(board);
        Assert.Equal(1700, board.CurrentLevel);
    }
}
