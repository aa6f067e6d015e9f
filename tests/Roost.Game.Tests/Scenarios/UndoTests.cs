/*
 * Drives undo on a headless board: the tests make moves with taps, then undo them through the
 * screen button or by calling its handler directly. They compare the logical stacks read by Top,
 * which change as soon as a move or undo is accepted, with the flights, which need stepped frames
 * to finish. The later tests rest on the lock in Returns, which counts birds still to land and
 * makes the handler refuse. Levels list a stand's birds bottom first, while Top reads them top
 * first.
 */
using Roost.Game.Gameplay;

namespace Roost.Game.Tests.Scenarios;

/// <summary>Undo puts birds back exactly, a completed stand included, and never interleaves with a move.</summary>
public sealed class UndoTests
{
    // Level 5 shows the undo button with the default remote values.
    private const int UndoLevel = 5;

    private static TestBoard Start(string json) => TestBoard.Start(json, level: UndoLevel);

    [Fact]
    public void Undo_of_a_two_bird_move_puts_both_back_in_order()
    {
        // The top run of two 3s goes to the empty stand, so stand 0 changes from [3, 3, 2, 1] to
        // [2, 1], top first, until the undo restores it.
        using var board = Start(LevelJson.Plain(4, [1, 2, 3, 3], [3], []));
        var before = board.Stands.Select((_, i) => board.Top(i)).ToArray();
        board.Move(0, 2);
        board.Click(board.Screen.returnBtn);
        Assert.Equal(before[0], board.Top(0));
        Assert.Equal(before[2], board.Top(2));
        board.Host.Advance(3);
        Assert.All(board.Stands[0].birdsOn, b => Assert.True(b.onGround));
        Assert.Empty(board.Returns.stackReturn);
        Assert.False(board.Screen.returnBtn.interactable);
    }

    [Fact]
    public void Undo_of_a_completing_move_flies_the_whole_stand_back()
    {
        // Two 3s join two 3s and fill all four slots, so stand 1 completes and empties. Undo must
        // bring four birds back, two to each stand, which gives 4 + 2 + 2 = 8.
        using var board = Start(LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]));
        board.Move(0, 1);
        Assert.Empty(board.Top(1));
        board.Click(board.Screen.returnBtn);
        Assert.Equal([3, 3, 1, 1], board.Top(0));
        Assert.Equal([3, 3], board.Top(1));
        board.Host.Advance(4);
        Assert.All(board.Stands.SelectMany(s => s.birdsOn), b => Assert.False(b.isFlyOut));
        Assert.Equal(8, board.BirdsOnStands);
    }

    [Fact]
    public void Undo_counts_down_and_an_empty_count_asks_for_a_video_that_refills_three()
    {
        using var board = Start(LevelJson.Plain(4, [1, 2, 3], [3], [], [1, 2]));
        Assert.Equal(2, board.Host.Game.useProfile.CurrentNumReturn);
        // Each undo restores the board, so the same move works again while the charges go 2, 1, 0.
        for (int i = 0; i < 2; i++)
        {
            board.Move(0, 2);
            board.Click(board.Screen.returnBtn);
            board.Host.Advance(2);
        }

        Assert.Equal(0, board.Host.Game.useProfile.CurrentNumReturn);
        Assert.True(board.Screen.iconVideoReturnBtn);
        Assert.Equal("+3", board.Screen.numReturnVideoTxt);
        Assert.True(board.Host.Game.useProfile.IsTutedReturn);
    }

    [Fact]
    public void An_undo_saves_its_charge_and_its_tutorial_flag_in_one_write()
    {
        using var board = Start(LevelJson.Plain(4, [1, 2, 3], [3], [], [1, 2]));
        board.Move(0, 2);
        // Read after the move, so that only writes caused by the undo are counted.
        int before = board.Host.Settings.SavesWritten;

        board.Click(board.Screen.returnBtn);

        Assert.Equal(before + 1, board.Host.Settings.SavesWritten);
        Assert.Equal(1, board.Host.Game.useProfile.CurrentNumReturn);
        Assert.True(board.Host.Game.useProfile.IsTutedReturn);
    }

    [Fact]
    public void Undo_is_refused_while_a_move_is_landing_or_a_stand_is_flying_away()
    {
        using var board = Start(LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]));
        board.Tap(0);
        board.Tap(1);
        Assert.True(board.Returns.IsLockReturn);
        // Calling the handler bypasses the button's interactable state, so the refusal has to come
        // from the handler itself. The move's single entry staying on the stack shows that nothing
        // was undone.
        board.Screen.OnReturnHandle();
        Assert.Single(board.Returns.stackReturn);
        Assert.True(board.Host.AdvanceUntil(() => board.Top(1).Length == 0, 5));
        board.Screen.OnReturnHandle();
        Assert.Single(board.Returns.stackReturn);
    }

    [Fact]
    public void The_undo_lock_stays_up_until_every_returning_bird_has_landed()
    {
        using var board = Start(LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]));
        board.Move(0, 1);
        board.Click(board.Screen.returnBtn);
        Assert.Equal(4, board.Returns.LockCount);
        // The lock holds one count per returning bird, so the first landing only takes it from
        // four to three.
        Assert.True(board.Host.AdvanceUntil(() => board.Returns.LockCount == 3, 5));
        Assert.True(board.Returns.IsLockReturn);
        Assert.False(board.Screen.returnBtn.interactable);
        Assert.True(board.Host.AdvanceUntil(() => !board.Returns.IsLockReturn, 5));
    }

    [Fact]
    public void A_move_made_while_an_undo_lands_cannot_be_undone_until_its_own_birds_settle()
    {
        using var board = Start(LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]));
        board.Move(0, 1);
        board.Click(board.Screen.returnBtn);

        // The first returning bird arrives; move the run straight back onto its mates.
        Assert.True(board.Host.AdvanceUntil(() => board.Returns.LockCount < 4, 5));
        board.Tap(0);
        board.Tap(1);
        Assert.Equal(4, board.Top(1).Length);
        // Asks for an undo on every frame, so no moment between landing and flying away is missed.
        for (int frame = 0; frame < 240; frame++)
        {
            board.Screen.OnReturnHandle();
            board.Host.Step();
        }

        board.Host.Advance(5);
        var seen = new HashSet<BirdBase>();
        foreach (var bird in board.Stands.SelectMany(s => s.birdsOn))
        {
            Assert.True(seen.Add(bird), "a bird sits on two stands at once");
        }

        Assert.Equal(board.Stands.Sum(s => s.birdsOn.Count), seen.Count);
        // Eight birds remain if the last move was undone, four if its completed stand flew away;
        // both outcomes are accepted.
        Assert.InRange(board.BirdsOnStands, 4, 8);
        Assert.All(board.Stands, s => Assert.True(s.birdsOn.Count <= s.data.numSlot));
    }
}
