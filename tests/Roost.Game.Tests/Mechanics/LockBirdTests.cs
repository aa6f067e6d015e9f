/*
 * Plays small boards on a test host to pin down how a caged bird is locked, ignored by unrelated
 * completions and freed for good. The tests build a level from Board and a list of cage values,
 * wait until the mechanic is ready, then play moves written as "from-to" stand pairs and read the
 * LockBirdExtral. Its state and key count change as soon as the releasing condition is met, while
 * the bird stays locked until the opening animation has ended, so the two are checked at separate
 * moments. Move strings rely on the stands that earlier ones leave behind, so their order matters.
 */
using Roost.Game.Art;
using Roost.Game.Mechanics;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;
using Roost.Levels;

namespace Roost.Game.Tests.Mechanics;

/// <summary>The cage over one bird and its key.</summary>
public sealed class LockBirdTests
{
    // The caged bird is the kind 3 at the bottom of stand 2, under three 2s. Kind 0 completes on
    // stand 4 (stand 1's three, then stand 0's top), then kind 1 on stand 0 (stand 1's last bird);
    // kind 2 completes on stand 4 once stand 3's 3s have moved to stand 5.
    private static readonly string Board = LevelJson.Plain(4, [1, 1, 1, 0], [1, 0, 0, 0], [3, 2, 2, 2], [2, 3, 3, 3], [], []);

    /// <summary>
    /// Playable from the starting board. It leaves [1, 1, 1] on stand 0 and a single 1 on stand 1.
    /// </summary>
    private const string KindZero = "1-4,0-4";
    /// <summary>
    /// Meant to follow KindTwo, which empties stand 3. On the starting board that stand is full and
    /// has no room for the 0s.
    /// </summary>
    private const string KindZeroOnStand3 = "1-3,0-3";
    /// <summary>
    /// Needs the 0s gone first: until then they cover stand 1's 1 and stand 0's three 1s.
    /// </summary>
    private const string KindOne = "1-0";
    /// <summary>
    /// The caged 3 is not part of these moves. It is left alone on stand 2, and stand 3 ends up
    /// empty.
    /// </summary>
    private const string KindTwo = "2-4,3-5,3-4";

    /// <summary>
    /// Bird 3 counts from the open end, so it is birdsOnArray[3], although that 3 is written first
    /// in stand 2's list: level lists run from bottom to top, birdsOnArray from top to bottom. A
    /// single value is the key kind; with three, the first is the releasing kind and the other two
    /// place the key bird.
    /// </summary>
    private static string Cage(params float[] values) =>
        LevelJson.WithMechanics(Board, ((int)ExtralPlayType.LockBird, false, 2, 3, values));

    [Fact]
    public void Set_up_cages_the_bird_and_hangs_the_key_on_a_bird_of_the_key_kind_once_the_cage_has_shut()
    {
        // Starting without settling lets the test catch the mechanic while its cage and key are
        // still hidden.
        using var board = TestBoard.Start(Cage(0), level: 40, settle: false);
        Assert.True(board.Host.AdvanceUntil(() => board.Extrals.extralInGame.Count == 1, 10));
        var cage = CageSteps.Only<LockBirdExtral>(board);
        Assert.Same(board.Stands[2].birdsOnArray[3], cage.birdParent);
        Assert.True(cage.birdParent!.isLockMove);
        Assert.Equal(0, cage.idBirdHasKey);
        Assert.Equal(0, cage.birdHasKey!.id);
        Assert.False(cage.body.ActiveSelf);
        Assert.False(cage.key.gameObject.ActiveSelf);

        Assert.True(board.Host.AdvanceUntil(() => cage.skeGrade.CurrentAnimation == CageRig.Lock, 10));
        Assert.True(cage.body.ActiveSelf);
        // The key must not show before the lock animation ends, so that animation has to be
        // complete in the frame where the key is first seen active.
        Assert.True(board.Host.AdvanceUntil(() => cage.key.gameObject.ActiveSelf, 2));
        Assert.True(cage.skeGrade.state.GetCurrent(0)!.IsComplete);
        Assert.Same(board.Level.birdParent, cage.key.transform.Parent);
        board.Tap(0);
        Assert.Null(board.Level.standChosing);

        Assert.True(board.Host.AdvanceUntil(() => cage.isReady, 2));
        Assert.Same(cage.birdHasKey.transform, cage.key.transform.Parent);
        Assert.Equal(["CageLock", "KeyAppear", "KeyAppear"], board.Host.Game.musicManager.Cues.Where(c => c is "CageLock" or "KeyAppear"));
        Assert.Equal(1, cage.KeysLeft);
    }

    [Fact]
    public void Completing_the_key_kind_flies_the_key_into_the_lock_and_frees_the_bird_when_the_cage_has_opened()
    {
        using var board = CageSteps.Ready(Cage(0));
        var cage = CageSteps.Only<LockBirdExtral>(board);

        // Tapped step by step so the test can stop one frame after the completing tap, when the
        // cage already counts as won but the bird is still locked.
        board.Tap(1);
        board.Tap(4);
        board.Host.Advance(3);
        board.Tap(0);
        board.Tap(4);
        board.Host.Step();
        Assert.Equal((StateExtral.Success, 0), (cage.state, cage.KeysLeft));
        Assert.True(cage.birdParent!.isLockMove);

        // By the time the opening animation starts, the key bird has flown and the key is hidden.
        // The lock itself is lifted when that animation completes.
        Assert.True(board.Host.AdvanceUntil(() => cage.skeGrade.CurrentAnimation == CageRig.Open, 5));
        Assert.True(cage.birdHasKey!.isFlyOut);
        Assert.False(cage.key.gameObject.ActiveSelf);
        Assert.True(cage.birdParent.isLockMove);
        Assert.True(board.Host.AdvanceUntil(() => cage.skeGrade.state.GetCurrent(0)!.IsComplete, 2));
        Assert.False(cage.birdParent.isLockMove);
        Assert.False(cage.body.ActiveSelf);
        Assert.Equal(1, CageSteps.Count(board, "GetKey"));
        Assert.Equal(1, CageSteps.Count(board, "CageOpen"));
        Assert.True(board.Screen.isExtralSuccess);
    }

    [Theory]
    [InlineData(2, KindTwo, KindZeroOnStand3)] // the releasing kind first, then the key bird (kind 0) flies off
    [InlineData(1, KindZero, KindOne)]         // the key bird flies off with its key, then the releasing kind
    public void In_the_three_value_form_the_cage_opens_once_both_the_releasing_kind_and_the_key_bird_have_gone(int releasingKind, string first, string second)
    {
        // The key rides the kind-0 bird on top of stand 0.
        using var board = CageSteps.Ready(Cage(releasingKind, 0, 0));
        // With releasing kind 2, KindTwo leaves the key bird on stand 0, so the cage waits for the
        // 0s. With releasing kind 1, KindZero takes the key bird away and the cage waits for the
        // 1s.
        var cage = CageSteps.Only<LockBirdExtral>(board);
        Assert.Same(board.Stands[0].birdsOnArray[0], cage.birdHasKey);

        CageSteps.Play(board, first);
        board.Host.Advance(2);
        Assert.True(cage.birdParent!.isLockMove);
        Assert.Equal(0, CageSteps.Count(board, "CageOpen"));

        CageSteps.Play(board, second);
        Assert.Equal(StateExtral.Success, cage.state);
        Assert.True(board.Host.AdvanceUntil(() => !cage.birdParent.isLockMove, 8));
    }

    [Fact]
    public void A_completion_of_another_kind_changes_nothing()
    {
        using var board = CageSteps.Ready(Cage(1, 0, 0));
        var cage = CageSteps.Only<LockBirdExtral>(board);
        // Kind 2 is neither the releasing kind 1 nor the key bird's kind 0, so the key must still
        // hang on its bird afterwards.
        CageSteps.Play(board, KindTwo);
        board.Host.Advance(2);
        Assert.Equal((StateExtral.Life, 1), (cage.state, cage.KeysLeft));
        Assert.True(cage.birdParent!.isLockMove);
        Assert.Same(cage.birdHasKey!.transform, cage.key.transform.Parent);
    }

    [Fact]
    public void Undoing_the_completion_that_opened_the_cage_does_not_close_it()
    {
        using var board = CageSteps.Ready(Cage(0));
        var cage = CageSteps.Only<LockBirdExtral>(board);
        CageSteps.Play(board, KindZero);
        Assert.True(board.Host.AdvanceUntil(() => !cage.birdParent!.isLockMove, 5));

        // Undo takes back the move 0-4, which puts the 0 on top of stand 0 again, yet the cage
        // keeps its success.
        board.Click(board.Screen.returnBtn);
        board.Host.Advance(3);
        Assert.Equal([0, 1, 1, 1], board.Top(0));
        Assert.Equal(StateExtral.Success, cage.state);
        Assert.False(cage.birdParent!.isLockMove);
        Assert.False(cage.body.ActiveSelf);
    }

    [Fact]
    public void The_mechanics_button_flies_the_key_and_opens_the_cage()
    {
        using var board = CageSteps.Ready(Cage(0), ads: AdFill.Always);
        var cage = CageSteps.Only<LockBirdExtral>(board);

        // No kind has been completed here, so the button alone accounts for the key's flight.
        CageSteps.PressMechanicsButton(board);
        Assert.Equal((StateExtral.Success, 0), (cage.state, cage.KeysLeft));
        Assert.True(board.Host.AdvanceUntil(() => !cage.birdParent!.isLockMove, 5));
        Assert.Equal(1, CageSteps.Count(board, "CageOpen"));
        Assert.False(board.Screen.extralBtn.interactable);

        // The freed bird moves: stand 2's 2s go first, then the 3.
        CageSteps.Play(board, "2-4,2-5");
        Assert.Equal([3], board.Top(5));
    }

    [Fact]
    public void Idle_frames_of_a_caged_bird_and_its_key_allocate_nothing()
    {
        // Waiting until the cage is ready keeps the work of setting it up out of the measurement.
        using var board = CageSteps.Ready(Cage(0));
        Assert.Equal(0, board.IdleAllocatedBytes());
    }

    [Fact]
    public void Shipped_level_50_plays_to_a_win_on_the_solvers_moves() => CageSteps.PlayShippedLevelToAWin(50);
}
