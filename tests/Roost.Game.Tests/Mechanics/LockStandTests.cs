/*
 * Plays boards with a caged stand on a test host and checks the cage from set-up to release. Level
 * turns (bird, stand) pairs into the mechanic's values, and the tests then play the move strings
 * below and read the LockStandExtral, its key elements and the prison fitted to the stand size. A
 * completed kind uses up a key whose bird is of that kind and opens the matching padlock; when the
 * count of used keys reaches the total, the state becomes Success, and the birds are unlocked
 * later, after the last padlock and the door have moved. The move strings build on one another, so
 * their order matters.
 */
using Roost.Game.Art;
using Roost.Game.Mechanics;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;
using Roost.Levels;

namespace Roost.Game.Tests.Mechanics;

/// <summary>The cage over a whole stand: keys, padlocks, the door and the stand's locks.</summary>
public sealed class LockStandTests
{
    /// <summary>
    /// Used both as the stand index in the level data and as the index into board.Stands, so the
    /// two must keep the same numbering.
    /// </summary>
    private const int Caged = 2;

    // Stand 2 is caged. Kind 0 completes on stand 4 (stand 1's three, then stand 0's top), then
    // kind 1 on stand 0 (stand 1's last bird); kind 4 completes on stand 6. Stands 8 and 9 hold
    // four more of kind 0, which complete a second time on stand 8.
    private static readonly int[][] Stands =
    [
        [1, 1, 1, 0],
        [1, 0, 0, 0],
        [2, 2, 2, 3],
        [3, 3, 3, 2],
        [],
        [],
        [4, 4, 4, 5],
        [5, 5, 5, 4],
        [0, 0, 0, 6],
        [6, 6, 6, 0],
    ];

    /// <summary>
    /// Leaves [1, 1, 1] on stand 0 and a single 1 on stand 1, with stand 4 empty again once the
    /// four 0s have flown off.
    /// </summary>
    private const string KindZero = "1-4,0-4";
    /// <summary>
    /// Follows KindZero, because until then 0s cover the 1s on both stands.
    /// </summary>
    private const string KindOne = "1-0";
    /// <summary>
    /// Stand 6's top 5 is parked on stand 5, which bares three 4s for the 4 on top of stand 7. It
    /// needs nothing from the other strings, but it does occupy stand 5.
    /// </summary>
    private const string KindFour = "6-5,7-6";
    /// <summary>
    /// Stand 8's top 6 is parked on stand 5, then the 0 from stand 9 joins the three 0s beneath it.
    /// Stand 5 has to be empty, so this does not combine with KindFour.
    /// </summary>
    private const string KindZeroAgain = "8-5,9-8";

    /// <summary>A cage on stand 2 with keys on the given birds, as (bird from the open end, stand) pairs.</summary>
    private static string Level(params (int Bird, int Stand)[] keys) => LevelJson.WithMechanics(
        LevelJson.Plain(4, Stands),
        ((int)ExtralPlayType.LockStand, true, Caged, 0, keys.SelectMany(k => new float[] { k.Bird, k.Stand }).ToArray()));

    // Key 1 rides the kind-0 bird on top of stand 0, key 2 the kind-1 bird at the bottom of stand 1.
    private static string TwoKeys() => Level((0, 0), (3, 1));

    /// <summary>
    /// True while every bird on the stand is locked, and so false as soon as one of them is free. A
    /// test that needs the whole stand to be free must check that no locked bird remains. An empty
    /// stand would count as locked.
    /// </summary>
    private static bool StandLocked(TestBoard board) => board.Stands[Caged].birdsOn.All(b => b.isLockMove);

    [Fact]
    public void Set_up_locks_the_stand_and_hangs_a_numbered_key_on_each_key_bird_with_a_matching_padlock()
    {
        // The third key rides the 2 on top of stand 3, so the three carriers are of kinds 0, 1 and
        // 2.
        using var board = CageSteps.Ready(Level((0, 0), (3, 1), (0, 3)));
        var cage = CageSteps.Only<LockStandExtral>(board);

        Assert.True(StandLocked(board));
        Assert.Same(cage.prison_4, cage.currentPrison);
        Assert.Equal(3, cage.totalLocked);
        Assert.Equal(3, cage.KeysLeft);
        var carriers = new[] { board.Stands[0].birdsOnArray[0], board.Stands[1].birdsOnArray[3], board.Stands[3].birdsOnArray[0] };
        // Keys keep the order of the level's pairs, and their numbers start at 1: element 0 has
        // key 1, the skin for 1 and a padlock that reads "1".
        for (int k = 0; k < 3; k++)
        {
            var element = cage.keyElements[k];
            Assert.Same(carriers[k], element.birdHasKey);
            Assert.Same(carriers[k].transform, element.key.transform.Parent);
            Assert.Equal(k + 1, element.key.number);
            Assert.Equal(PadlockRig.SkinName(k + 1), element.lockObj.graphic.SkinName);
            Assert.Equal((k + 1).ToString(), element.lockObj.NumberShown);
            Assert.Same(cage.currentPrison!.parentLock, element.lockObj.transform.Parent);
        }

        // Drawn behind the birds from the stand itself; the door is shut.
        Assert.Same(board.Stands[Caged].transform, cage.currentPrison!.behideObj.transform.Parent);
        Assert.Equal(PrisonLockStand.DoorShutY, cage.currentPrison.doorObj.LocalPosition.Y, 3);
        Assert.Equal(1f, cage.currentPrison.canvasGruop.Alpha);
    }

    [Theory]
    [InlineData(TypeStand.Slot_5, 5)]
    [InlineData(TypeStand.Slot_6, 6)]
    public void The_cage_fits_the_levels_stand_size(TypeStand type, int slots)
    {
        // For 5 slots the stands are [1, 1, 1, 1, 0], [1, 0, 0, 0, 0], [2] and an empty one. The
        // cage goes over the lone 2, and its key rides the 0 on top of stand 0.
        var json = LevelJson.WithMechanics(
            LevelJson.Plain(slots, [.. Enumerable.Repeat(1, slots - 1), 0], [1, .. Enumerable.Repeat(0, slots - 1)], [2], []),
            ((int)ExtralPlayType.LockStand, true, 2, 0, [0, 0]));
        using var board = CageSteps.Ready(json);
        var cage = CageSteps.Only<LockStandExtral>(board);
        Assert.Equal(type, board.Level.typeStandInLevel);
        Assert.Equal(slots, cage.currentPrison!.slots);
        Assert.True(cage.currentPrison.body.ActiveSelf);
        Assert.All(new[] { cage.prison_4, cage.prison_5, cage.prison_6 }.Where(p => p != cage.currentPrison), p => Assert.False(p.body.ActiveSelf));
    }

    [Fact]
    public void A_cage_on_a_stand_size_without_cage_art_is_reported_once_and_the_largest_cage_stands_in()
    {
        // Seven slots is one more than the largest prison, prison_6, is made for.
        var json = LevelJson.WithMechanics(
            LevelJson.Plain(7, [1, 1, 1, 1, 1, 1, 0], [1, 0, 0, 0, 0, 0, 0], [2], []),
            ((int)ExtralPlayType.LockStand, true, 2, 0, [0, 0]));
        using var board = CageSteps.Ready(json);
        var cage = CageSteps.Only<LockStandExtral>(board);
        Assert.Same(cage.prison_6, cage.currentPrison);
        Assert.Single(board.Log.Errors, line => line.Contains("no cage", StringComparison.Ordinal));
    }

    [Fact]
    public void More_keys_than_a_cage_holds_are_reported_once_and_the_rest_left_out()
    {
        // The same pair is repeated one time more than there are padlock numbers. Sharing a bird
        // does not merge the keys, so the count reaches the limit and the one beyond it is
        // dropped.
        using var board = CageSteps.Ready(Level([.. Enumerable.Repeat((0, 0), PadlockRig.Numbers + 1)]));
        var cage = CageSteps.Only<LockStandExtral>(board);
        Assert.Equal(PadlockRig.Numbers, cage.totalLocked);
        Assert.Single(board.Log.Errors, line => line.Contains("at most", StringComparison.Ordinal));
    }

    [Fact]
    public void Taps_wait_for_the_appear_sequence_which_shuts_the_door_before_the_keys_grow_and_settle()
    {
        using var board = TestBoard.Start(TwoKeys(), level: 40, settle: false);
        var cues = board.Host.Game.musicManager;
        // Stops at the moment the cage's cue has played: the door is already down, but the keys
        // still belong to the show layer and not to their birds.
        Assert.True(board.Host.AdvanceUntil(() => board.Extrals.extralInGame.Count == 1 && CageSteps.Count(board, "CageLock") == 1, 15));
        var cage = CageSteps.Only<LockStandExtral>(board);
        Assert.Equal(PrisonLockStand.DoorShutY, cage.currentPrison!.doorObj.LocalPosition.Y, 3);
        Assert.All(cage.keyElements, e => Assert.Equal(PadlockRig.Start, e.lockObj.graphic.CurrentAnimation));
        Assert.All(cage.keyElements, e => Assert.Same(board.Level.extralShowParent, e.key.transform.Parent));

        board.Tap(0);
        Assert.Null(board.Level.standChosing);

        Assert.True(board.Host.AdvanceUntil(() => cage.isReady, 3));
        Assert.All(cage.keyElements, e => Assert.Same(e.birdHasKey.transform, e.key.transform.Parent));
        // Two keys give three KeyAppear cues, one more than the number of keys, and the cage's cue
        // comes before them.
        Assert.Equal(["CageLock", "KeyAppear", "KeyAppear", "KeyAppear"], cues.Cues.Where(c => c is "CageLock" or "KeyAppear"));
        board.Tap(0);
        Assert.Same(board.Stands[0], board.Level.standChosing);
    }

    [Fact]
    public void A_key_kind_completion_opens_its_padlock_but_only_the_last_key_opens_the_door()
    {
        using var board = CageSteps.Ready(TwoKeys());
        var cage = CageSteps.Only<LockStandExtral>(board);

        CageSteps.Play(board, KindZero);
        // numLocked counts the keys already used, not the locks still shut: of two keys, one is
        // used and one is left.
        Assert.Equal((1, 1, StateExtral.Life), (cage.numLocked, cage.KeysLeft, cage.state));
        Assert.Equal(PadlockRig.Unlock, cage.keyElements[0].lockObj.graphic.CurrentAnimation);
        Assert.Equal(PadlockRig.Start, cage.keyElements[1].lockObj.graphic.CurrentAnimation);
        Assert.False(cage.keyElements[0].key.gameObject.ActiveSelf);
        // Two more seconds rule out a door that is merely slow to open after the first key.
        board.Host.Advance(2);
        Assert.True(StandLocked(board));
        Assert.Equal(0, CageSteps.Count(board, "CageOpen"));

        CageSteps.Play(board, KindOne);
        Assert.Equal((StateExtral.Success, 0), (cage.state, cage.KeysLeft));
        Assert.True(board.Host.AdvanceUntil(() => !StandLocked(board), 5));
        Assert.Equal(1, CageSteps.Count(board, "CageOpen"));
        Assert.Equal(2, CageSteps.Count(board, "GetKey"));
        // The birds are freed before the prison has finished fading, so its alphas and the door's
        // final height are read half a second later.
        board.Host.Advance(0.5);
        Assert.Equal(0f, cage.currentPrison!.canvasGruop.Alpha);
        Assert.Equal(0f, cage.currentPrison.behideObj.Alpha);
        Assert.Equal(PrisonLockStand.DoorOpenY, cage.currentPrison.doorObj.LocalPosition.Y, 3);
        Assert.True(board.Screen.isExtralSuccess);
    }

    [Fact]
    public void The_stand_is_freed_only_once_the_last_padlocks_unlock_has_played_and_the_door_is_up()
    {
        using var board = CageSteps.Ready(TwoKeys());
        var cage = CageSteps.Only<LockStandExtral>(board);
        CageSteps.Play(board, KindZero);
        // The final move of kind 1 is tapped directly, so the wait below begins before the last
        // padlock has started to unlock.
        board.Tap(1);
        board.Tap(0);

        var last = cage.keyElements[1].lockObj.graphic;
        Assert.True(board.Host.AdvanceUntil(() => last.CurrentAnimation == PadlockRig.Unlock, 5));
        Assert.True(board.Host.AdvanceUntil(() => last.state.GetCurrent(0)!.IsComplete, 2));
        // The finished padlock alone frees nothing. The door still has to rise, and the birds must
        // be free within the next 0.15 seconds.
        Assert.True(StandLocked(board));
        board.Host.Advance(0.15);
        Assert.False(StandLocked(board));
    }

    [Fact]
    public void The_key_waits_for_the_completed_stands_birds_to_fly_off_not_for_its_own_bird()
    {
        // Key 1 rides the kind-0 bird on top of stand 9, which stays put while kind 0 completes on stand 4.
        using var board = CageSteps.Ready(Level((0, 9), (3, 1)));
        var cage = CageSteps.Only<LockStandExtral>(board);
        var key = cage.keyElements[0].key;
        // Kept now because key.carrier becomes null when the key leaves its bird, and the bird is
        // checked after that.
        var own = key.carrier!;

        CageSteps.Play(board, "1-4");
        board.Tap(0);
        board.Tap(4);
        board.Host.Step();
        Assert.Equal(1, cage.numLocked);
        // Taken before the four 0s leave stand 4, so their flight can still be checked through it.
        var completed = board.Stands[4].birdsOnArray;
        // A null carrier marks the key's departure. By then a completed bird is flying, while the
        // key's own bird still sits on top of stand 9.
        Assert.True(board.Host.AdvanceUntil(() => key.carrier == null, 3));
        Assert.Contains(completed, b => b.isFlyOut);
        Assert.False(own.isFlyOut);
        Assert.Same(own, board.Stands[9].birdsOn.Peek());
        Assert.Same(board.Level.birdParent, key.transform.Parent);
    }

    [Fact]
    public void A_completion_whose_kind_no_key_bird_has_changes_nothing()
    {
        using var board = CageSteps.Ready(TwoKeys());
        var cage = CageSteps.Only<LockStandExtral>(board);
        // The keys ride birds of kinds 0 and 1, so completing kind 4 matches neither of them.
        CageSteps.Play(board, KindFour);
        board.Host.Advance(2);
        Assert.Equal((0, 2, StateExtral.Life), (cage.numLocked, cage.KeysLeft, cage.state));
        Assert.All(cage.keyElements, e => Assert.Same(e.birdHasKey.transform, e.key.transform.Parent));
        Assert.Equal(0, CageSteps.Count(board, "GetKey"));
    }

    [Fact]
    public void Keys_on_birds_of_one_kind_count_every_completion_against_the_first_key_and_the_second_never_flies()
    {
        // Both keys on kind-0 birds: the top of stand 0 and the top of stand 9.
        using var board = CageSteps.Ready(Level((0, 0), (0, 9)));
        var cage = CageSteps.Only<LockStandExtral>(board);
        var second = cage.keyElements[1];

        // Each completion of kind 0 is credited to the first key. The first raises numLocked to 1,
        // the second to 2, which equals the total and opens the door although the second padlock
        // is still at its start animation.
        CageSteps.Play(board, KindZero);
        Assert.Equal((1, StateExtral.Life), (cage.numLocked, cage.state));
        CageSteps.Play(board, KindZeroAgain);
        Assert.Equal(StateExtral.Success, cage.state);
        Assert.True(board.Host.AdvanceUntil(() => !StandLocked(board), 5));

        Assert.Equal(2, CageSteps.Count(board, "GetKey"));
        Assert.Equal(PadlockRig.Start, second.lockObj.graphic.CurrentAnimation);
        Assert.Same(second.birdHasKey, second.key.carrier);
    }

    [Fact]
    public void Birds_that_land_on_the_caged_stand_are_free_and_the_door_frees_every_bird_there()
    {
        // Stand 2 is caged with room for one more kind 3, which stand 3 sends once its 2 has gone to stand 4.
        using var board = CageSteps.Ready(LevelJson.WithMechanics(
            LevelJson.Plain(4, [1, 1, 1, 0], [1, 0, 0, 0], [2, 2, 3], [3, 3, 3, 2], [2], [], []),
            ((int)ExtralPlayType.LockStand, true, Caged, 0, [0, 0])));
        // Stand 3's top 2 joins the 2 on stand 4, then its 3s head for stand 2. That stand holds
        // three birds out of four, so one 3 lands there and is not locked, while the three that
        // were caged stay locked.
        CageSteps.Play(board, "3-4,3-2");
        var caged = board.Stands[Caged].birdsOnArray;
        Assert.Equal([3, 3, 2, 2], caged.Select(b => b.id));
        Assert.Equal([false, true, true, true], caged.Select(b => b.isLockMove));

        CageSteps.Play(board, "1-5,0-5");
        // StandLocked would be false already because of the free 3, so this looks for any bird
        // that is still locked.
        Assert.True(board.Host.AdvanceUntil(() => !board.Stands[Caged].birdsOn.Any(b => b.isLockMove), 5));
    }

    [Fact]
    public void The_mechanics_button_flies_every_key_and_opens_the_door_once()
    {
        using var board = CageSteps.Ready(TwoKeys(), ads: AdFill.Always);
        var cage = CageSteps.Only<LockStandExtral>(board);
        CageSteps.Play(board, KindZero);

        CageSteps.PressMechanicsButton(board);
        Assert.Equal(StateExtral.Success, cage.state);
        Assert.True(board.Host.AdvanceUntil(() => !StandLocked(board), 5));
        board.Host.Advance(2);
        // The earlier completion gave one GetKey cue and the button adds two, one for each key
        // including the one already used. The door still opens a single time.
        Assert.Equal(3, CageSteps.Count(board, "GetKey"));
        Assert.Equal(1, CageSteps.Count(board, "CageOpen"));
        Assert.All(cage.keyElements, e => Assert.Equal(PadlockRig.Unlock, e.lockObj.graphic.CurrentAnimation));
        Assert.False(board.Screen.extralBtn.interactable);
        Assert.Equal(0, cage.KeysLeft);
    }

    [Fact]
    public void Undoing_the_completion_that_opened_the_cage_does_not_close_it()
    {
        using var board = CageSteps.Ready(TwoKeys());
        var cage = CageSteps.Only<LockStandExtral>(board);
        CageSteps.Play(board, KindZero + "," + KindOne);
        Assert.True(board.Host.AdvanceUntil(() => !StandLocked(board), 5));

        board.Click(board.Screen.returnBtn);
        board.Host.Advance(3);
        // Undo takes back the last move, 1-0, so the fourth 1 returns to stand 1. Kind 0 stays
        // completed.
        Assert.Equal([1, 1, 1], board.Top(0));
        Assert.Equal([1], board.Top(1));
        Assert.Equal(StateExtral.Success, cage.state);
        Assert.False(StandLocked(board));
        // A move off the formerly caged stand proves that it can be played: its top 3 goes to
        // stand 4, which the 0s have left.
        CageSteps.Play(board, "2-4");
        Assert.Equal([3], board.Top(4));
    }

    [Fact]
    public void Idle_frames_of_a_caged_stand_with_its_keys_allocate_nothing()
    {
        using var board = CageSteps.Ready(TwoKeys());
        Assert.Equal(0, board.IdleAllocatedBytes());
    }

    [Fact]
    public void Shipped_level_120_plays_to_a_win_on_the_solvers_moves() => CageSteps.PlayShippedLevelToAWin(120);
}
