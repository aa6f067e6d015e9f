/*
 * Plays the egg mechanic on one seven-stand board and checks when the hidden bird gets its kind
 * and its freedom back. Start puts the egg on EggStand and waits until it is ready; only the test
 * of the appear sequence boots by hand. Two values give the kind whose completion releases the egg
 * and the hammer's look; three values are the long form, where the hammer can ride a bird of
 * another kind. The Complete helpers depend on order: 0s cover the 1s on stand 0 and the 2 on
 * stand 1, so they go first.
 */
using Roost.Game.Art;
using Roost.Game.Gameplay;
using Roost.Game.Mechanics;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;
using Roost.Levels;

namespace Roost.Game.Tests.Mechanics;

/// <summary>The egg that hides a bird, the hammer that breaks it, and the orders a player can release it in.</summary>
public sealed class EggLockTests
{
    // The egg hides the 3 at the open end of stand 2 (room for one more on it). The 0s complete on
    // empty stand 3 from stands 1 and 0; the 1s on stand 6 from stands 4 and 0; the 2s on stand 4
    // once its 1 has gone and stand 1's 2 is free.
    private static readonly string Board = LevelJson.Plain(4, [1, 1, 1, 0], [2, 0, 0, 0], [3, 3, 3], [], [2, 2, 2, 1], [3], []);

    private const int EggStand = 2;

    private static TestBoard Start(float[] values, AdFill ads = AdFill.Never) =>
        MechanicBoards.StartReady(Board, ExtralPlayType.EggLock, EggStand, 0, values, ads);

    private static EggLockBirdExtral Egg(TestBoard board) => MechanicBoards.Only<EggLockBirdExtral>(board);

    private static BirdBase Hidden(TestBoard board) => Egg(board).birdParent!;

    private static IReadOnlyList<string> Cues(TestBoard board) => MechanicBoards.Cues(board);

    private static void CompleteZeros(TestBoard board)
    {
        board.Move(1, 3, 1);
        board.Move(0, 3);
    }

    /// <summary>
    /// Needs the 0s gone from stand 0. Stand 4's top 1 starts the pile on empty stand 6 and stand
    /// 0's three 1s finish it, which also leaves stand 4's three 2s uncovered.
    /// </summary>
    private static void CompleteOnes(TestBoard board)
    {
        board.Move(4, 6, 1);
        board.Move(0, 6);
    }

    /// <summary>
    /// Works only once stand 1 is down to its 2 and stand 4 has lost its top 1; the single 2 then
    /// makes four.
    /// </summary>
    private static void CompleteTwos(TestBoard board) => board.Move(1, 4);

    /// <summary>
    /// The hidden bird's own kind is 3. Both halves are checked because the egg takes away the kind
    /// and also locks the bird.
    /// </summary>
    private static bool IsOpen(TestBoard board) => Hidden(board).id == 3 && !Hidden(board).isLockMove;

    [Fact]
    public void The_egg_hides_a_locked_bird_without_a_kind_and_the_hammer_settles_on_its_bird()
    {
        var json = LevelJson.WithMechanics(Board, ((int)ExtralPlayType.EggLock, false, EggStand, 0, [0, 1]));
        using var board = TestBoard.Start(json, level: 40, settle: false);
        Assert.True(board.Host.AdvanceUntil(() => board.Extrals.extralInGame.Count > 0, 10));
        var egg = Egg(board);
        var hidden = Hidden(board);
        Assert.Equal(BirdBase.EggId, hidden.id);
        Assert.True(hidden.isLockMove);
        Assert.False(hidden.body.Visible);
        Assert.Equal(3, egg.remeberIDBirdParent);
        Assert.False(egg.body.ActiveSelf);

        Assert.True(board.Host.AdvanceUntil(() => board.Host.IsPlayable, 10));
        // The board is already playable, so what holds this tap back is the mechanic that is still
        // appearing; the same tap works once it is ready.
        board.Tap(1);
        Assert.Null(board.Level.standChosing);
        Assert.True(board.Host.AdvanceUntil(board.Extrals.IsExtralsReady, 10));

        Assert.Equal(EggRig.Idle, egg.skeEgg.CurrentAnimation);
        // Look 1 is the second entry in HammerLook.All, while skin names count from one, hence
        // skin-2.
        Assert.Equal("skin-2", egg.skeEgg.SkinName);
        Assert.Equal(HammerLook.All[1], egg.hammerImg.sprite);
        Assert.Equal(0, egg.birdHasKey!.id);
        Assert.Same(egg.birdHasKey.transform, egg.hammer.Transform.Parent);
        Assert.True(egg.hammer.ActiveSelf);
        Assert.Equal(["EggLock", "HammerAppear", "HammerAppear"], Cues(board).Where(c => c is "EggLock" or "HammerAppear"));
        board.Tap(1);
        Assert.Same(board.Stands[1], board.Level.standChosing);
    }

    /// <summary>
    /// The first row is the telling one: a 3 joins two 3s and a hidden 3 on a full stand, yet
    /// nothing completes, because the hidden bird's id is EggId. Top lists from the open end.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(4, 1)]
    [InlineData(0, 0)]
    public void Birds_of_any_kind_land_on_the_egg(int from, int kind)
    {
        using var board = Start([0, 0]);
        board.Move(from, EggStand);
        Assert.Equal([kind, BirdBase.EggId, 3, 3], board.Top(EggStand));
    }

    [Fact]
    public void The_hammer_flies_once_its_bird_leaves_and_the_bird_gets_its_kind_back_when_the_break_has_played()
    {
        using var board = Start([0, 0]);
        var egg = Egg(board);
        var hidden = Hidden(board);
        board.Move(1, 3, 1);
        board.Tap(0);
        board.Tap(3);
        // Half a second in, the completion has already set Success, but the hammer must still ride
        // its bird, which has not flown off yet.
        board.Host.Advance(0.5);
        Assert.Equal(StateExtral.Success, egg.state);
        Assert.Same(egg.birdHasKey!.transform, egg.hammer.Transform.Parent);

        Assert.True(board.Host.AdvanceUntil(() => egg.hammer.Transform.Parent == board.Level.birdParent, 3));
        Assert.True(egg.birdHasKey.isFlyOut);
        Assert.True(board.Host.AdvanceUntil(() => egg.skeEgg.CurrentAnimation == EggRig.Break, 4));

        // Struck: the bird shows again but keeps no kind and stays locked until the break has played.
        Assert.True(hidden.body.Visible);
        Assert.Equal(BirdBase.EggId, hidden.id);
        Assert.True(hidden.isLockMove);
        Assert.True(egg.fxEggDestroy.ActiveSelf);
        Assert.True(egg.fxEggDestroy.GetComponent<EggShellBurst>()!.Alive > 0);
        Assert.Contains("GetHammer", Cues(board));
        Assert.Contains("EggOpen", Cues(board));
        board.Host.Advance(0.25);
        Assert.False(egg.hammer.ActiveSelf);

        // The entry is held before waiting so that its IsComplete can still be read after the egg
        // has opened and its body is hidden.
        var breaking = egg.skeEgg.state.GetCurrent(0)!;
        Assert.True(board.Host.AdvanceUntil(() => IsOpen(board), 2));
        Assert.True(breaking.IsComplete);
        Assert.False(egg.body.ActiveSelf);
        Assert.True(board.Screen.isExtralSuccess);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_long_form_the_egg_opens_after_both_the_releasing_kind_and_the_hammer_bird_have_gone_in_either_order(bool kindFirst)
    {
        // Bird 2 from the top of stand 0 is a 1 and carries the hammer; the releasing kind is 2.
        using var board = Start([2, 0, 0]);
        var egg = Egg(board);
        Assert.Equal(1, egg.birdHasKey!.id);
        Assert.Equal(2, egg.idBirdHasKey);
        // The 0s are neither the releasing kind nor the hammer bird's, so the egg must stay in
        // Life; clearing them also frees the 1s and the 2 for what follows.
        CompleteZeros(board);
        Assert.Equal(StateExtral.Life, egg.state);

        if (kindFirst)
        {
            // Only one 1 is moved, enough to uncover stand 4's 2s without completing the 1s. The
            // egg is then released, but the hammer waits on its bird until stand 0's 1s complete.
            board.Move(4, 6, 1);
            CompleteTwos(board);
            Assert.Equal(StateExtral.Success, egg.state);
            board.Host.Advance(2);
            Assert.Same(egg.birdHasKey.transform, egg.hammer.Transform.Parent);
            Assert.False(IsOpen(board));
            board.Move(0, 6);
        }
        else
        {
            CompleteOnes(board);
            Assert.True(egg.birdHasKey.isFlyOut);
            Assert.Equal(StateExtral.Life, egg.state);
            Assert.False(IsOpen(board));

            // The hammer bird is long gone: the hammer leaves as the 2s complete.
            board.Tap(1);
            board.Tap(4);
            board.Host.Advance(0.1);
            Assert.Same(board.Level.birdParent, egg.hammer.Transform.Parent);
        }

        Assert.True(board.Host.AdvanceUntil(() => IsOpen(board), 8));
    }

    [Fact]
    public void Undoing_the_completion_that_opened_the_egg_leaves_it_open()
    {
        using var board = Start([0, 0]);
        CompleteZeros(board);
        Assert.True(board.Host.AdvanceUntil(() => IsOpen(board), 6));

        board.Click(board.Screen.returnBtn);
        board.Host.Advance(3);

        // The undo takes back only the last move of the completion, so three 0s stand on stand 3
        // again. The egg does not follow it back.
        Assert.Equal([0, 0, 0], board.Top(3));
        Assert.True(IsOpen(board));
        Assert.Equal(StateExtral.Success, Egg(board).state);

        // Free with its kind: the three 3s go onto stand 5's 3 and complete it.
        board.Move(EggStand, 5);
        Assert.Empty(board.Stands[EggStand].birdsOn);
        Assert.Empty(board.Stands[5].birdsOn);
    }

    [Fact]
    public void The_mechanics_button_sends_the_hammer_from_its_bird_and_opens_the_egg()
    {
        using var board = Start([0, 0], AdFill.Always);
        var egg = Egg(board);
        board.Click(board.Screen.extralBtn);
        board.WatchVideo();

        Assert.Equal(StateExtral.Success, egg.state);
        Assert.True(board.Host.AdvanceUntil(() => IsOpen(board), 4));
        Assert.False(egg.birdHasKey!.isFlyOut);
        Assert.False(board.Screen.extralBtn.interactable);
    }

    [Fact]
    public void A_look_without_a_hammer_picture_is_logged_once_and_shows_the_first()
    {
        using var board = Start([0, 9]);
        var egg = Egg(board);
        // Look 9 has no picture, so exactly one error names it, and both the picture and the skin
        // fall back to the first.
        Assert.Single(board.Log.Errors, line => line.Contains("look 9", StringComparison.Ordinal));
        Assert.Equal(HammerLook.All[0], egg.hammerImg.sprite);
        Assert.Equal("skin-1", egg.skeEgg.SkinName);
    }

    [Fact]
    public void Idle_frames_with_the_egg_and_the_hammer_allocate_nothing()
    {
        using var board = Start([0, 3]);
        Assert.Equal(0, board.IdleAllocatedBytes());
    }
}
