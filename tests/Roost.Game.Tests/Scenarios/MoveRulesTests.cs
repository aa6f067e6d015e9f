/*
 * Checks the rules of a move by tapping a source stand and then a target on small boards, and
 * reading both stacks. A run of equal birds at the source's open end goes over as far as the
 * target's free slots allow; a refused move sends nothing. Further tests cover what stays
 * selected, locked birds, eggs, stands whose birds are still in flight, and the undo records.
 * Levels are written bottom first while Top reads from the open end, so expected arrays run the
 * other way round.
 */
using Roost.Game.Core;

namespace Roost.Game.Tests.Scenarios;

/// <summary>Which birds a move sends, read straight after the second tap (the stacks change at once).</summary>
public sealed class MoveRulesTests
{
    /// <summary>
    /// In the first row the target holds 2 birds in 4 slots, so of the source's three 3s two go
    /// over and one stays above the 1.
    /// </summary>
    public static TheoryData<int[], int[], int[], int[]> Outcomes => new()
    {
        // source bottom-first, target bottom-first, expected source top-first, expected target top-first
        { [1, 3, 3, 3], [2, 3], [3, 1], [3, 3, 3, 2] },   // only two fit: the rest of the run stays
        { [3, 3], [], [], [3, 3] },                       // whole run onto an empty stand
        { [1, 2, 3, 3], [2, 2, 3], [3, 2, 1], [3, 3, 2, 2] }, // run of two, one slot free
        { [1, 3], [2], [3, 1], [2] },                     // different kind: refused, nothing moves
        { [2, 3, 3], [1, 1, 1, 3], [3, 3, 2], [3, 1, 1, 1] }, // full target: nothing moves
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Move_sends_the_movable_run_as_far_as_it_fits(int[] source, int[] target, int[] sourceAfter, int[] targetAfter)
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, source, target));
        board.Tap(0);
        board.Tap(1);
        Assert.Equal(sourceAfter, board.Top(0));
        Assert.Equal(targetAfter, board.Top(1));
    }

    [Fact]
    public void A_refused_move_makes_the_target_the_selection_and_records_nothing()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [1, 3], [2]));
        board.Tap(0);
        board.Tap(1);
        // A frame passes before the checks, so a record pushed a little late would be caught too.
        board.Host.Step();
        Assert.Same(board.Stands[1], board.Level.standChosing);
        Assert.Empty(board.Returns.stackReturn);
    }

    [Fact]
    public void A_full_target_becomes_the_selection_even_when_its_top_matches()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [2, 3], [1, 1, 1, 3]));
        board.Tap(0);
        board.Tap(1);
        Assert.Same(board.Stands[1], board.Level.standChosing);
        Assert.Equal([3, 2], board.Top(0));
    }

    [Fact]
    public void A_long_run_fills_an_empty_smaller_stand_and_leaves_the_rest()
    {
        // The source's run is six 3s and the empty target has four slots: four go, and two stay on
        // top of the 2 and the 1.
        using var board = TestBoard.Start(LevelJson.Sized((8, [1, 2, 3, 3, 3, 3, 3, 3]), (4, [])));
        board.Tap(0);
        board.Tap(1);
        Assert.Equal([3, 3, 3, 3], board.Top(1));
        Assert.Equal([3, 3, 2, 1], board.Top(0));
    }

    [Fact]
    public void A_locked_top_bird_never_leaves_and_the_empty_target_clears_outlines()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [1, 3], []));
        board.Stands[0].birdsOn.Peek().isLockMove = true;
        int posted = 0;
        GameEvents.BusIn(board.Host.World).Register(EventID.DISABLE_OUTLINE_BIRD, _ => posted++);
        board.Tap(0);
        // The first tap can post this event as well, so the count starts again here and covers
        // only the tap on the empty target.
        posted = 0;
        board.Tap(1);
        Assert.Equal([3, 1], board.Top(0));
        Assert.Empty(board.Top(1));
        Assert.Same(board.Stands[1], board.Level.standChosing);
        Assert.True(posted >= 1);
    }

    [Fact]
    public void Birds_land_on_a_locked_bird_of_their_own_kind()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [1, 3], [2, 3]));
        // The lock keeps this bird from leaving but does not stop others of its kind from landing
        // on it.
        board.Stands[1].birdsOn.Peek().isLockMove = true;
        board.Tap(0);
        board.Tap(1);
        Assert.Equal([3, 3, 2], board.Top(1));
    }

    [Fact]
    public void Any_kind_lands_on_an_egg()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [1, 3], [2, 4]));
        // The level is built with a 4 on top, which would refuse the 3. Giving that bird the id
        // -100 turns it into an egg, and the same move is accepted.
        board.Stands[1].birdsOn.Peek().id = -100;
        board.Tap(0);
        board.Tap(1);
        Assert.Equal([3, -100, 2], board.Top(1));
    }

    [Fact]
    public void A_busy_stand_can_be_selected_but_sends_nothing_until_its_birds_arrive()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [1, 3], [2, 3], []));
        board.Tap(0);
        board.Tap(1);
        // The 3 already counts in stand 1's stack while it is in flight, and the stand stays
        // locked until it lands. Tapping stand 2 meanwhile sends nothing and, unlike a refused
        // move, keeps stand 1 selected.
        Assert.True(board.Stands[1].isLockStand);
        board.Tap(1);
        board.Tap(2);
        Assert.Empty(board.Top(2));
        Assert.Same(board.Stands[1], board.Level.standChosing);
        board.Host.Advance(2.0);
        Assert.False(board.Stands[1].isLockStand);
        board.Tap(2);
        Assert.Equal([3, 3], board.Top(2));
    }

    [Fact]
    public void Every_move_pushes_one_record_in_order_of_the_moves()
    {
        using var board = TestBoard.Start(LevelJson.Plain(4, [1, 3], [2, 3], [], []));
        board.Move(0, 2, 0.2);
        board.Move(1, 3, 0.2);
        // The array runs from the newest record to the oldest, so index 0 is the move from stand 1
        // to 3. In the older one the bird left slot 1, counted from 0 at the bottom.
        var records = board.Returns.stackReturn.ToArray();
        Assert.Equal(2, records.Length);
        Assert.Same(board.Stands[3], records[0].data[0].newStand);
        Assert.Same(board.Stands[2], records[1].data[0].newStand);
        Assert.Equal(1, records[1].data[0].idOldSlot);
    }
}
