/*
 * Drives the sleeping-bird mechanic through moves on one fixed layout, where a test varies just
 * the clock bird, the sleepers and the supply of advertisements. Start hands back a board whose
 * mechanic is ready; the test then completes a stand or presses the mechanics button, and reads
 * the state from the SleepBirdExtral that Sleep finds. Two stages are kept apart: the state turns
 * to Success when a stand of the clock bird's kind completes, but the sleepers stay locked until
 * the clock rings, which after a completion waits for the clock bird itself to fly off.
 */
using Roost.Game.Art;
using Roost.Game.Gameplay;
using Roost.Game.Mechanics;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;
using Roost.Levels;

namespace Roost.Game.Tests.Mechanics;

/// <summary>Sleeping birds, the alarm clock that wakes them, and what must never put them back to sleep.</summary>
public sealed class SleepBirdTests
{
    // The clock bird is the 0 at the open end of stand 0. Stand 1's three 0s and the clock bird fill
    // empty stand 5; stand 3's three 0s and stand 4's lone 0 fill a stand of 0s without the clock bird.
    // The sleepers are the 1 at the open end of stand 2 and the 2 under it.
    private static readonly string Board = LevelJson.Plain(4, [1, 1, 1, 0], [2, 0, 0, 0], [2, 2, 2, 1], [0, 0, 0], [0], []);

    /// <summary>
    /// Pairs of bird and stand, the bird counted from the open end: 0, 2 is the 1 at the end of
    /// stand 2, and 1, 2 is the 2 beneath it.
    /// </summary>
    private static readonly float[] TwoSleepers = [0, 2, 1, 2];

    /// <summary>
    /// The clock bird is also counted from the open end of its stand, so 0, 0 is the 0 on stand 0
    /// and 2, 2 is a 2 deep in stand 2.
    /// </summary>
    private static TestBoard Start(int clockStand, int clockBird, float[] sleepers, AdFill ads = AdFill.Never) =>
        MechanicBoards.StartReady(Board, ExtralPlayType.SleepBird, clockStand, clockBird, sleepers, ads);

    private static SleepBirdExtral Sleep(TestBoard board) => MechanicBoards.Only<SleepBirdExtral>(board);

    private static IReadOnlyList<string> Cues(TestBoard board) => MechanicBoards.Cues(board);

    /// <summary>Completes the 0s with the clock bird on stand 5 and lets the alarm start.</summary>
    private static void CompleteWithClockBird(TestBoard board)
    {
        // Stand 5 holds three 0s after this move, so the clock bird tapped over next is the fourth
        // and completes the stand. The order matters: the clock bird has to be part of the
        // completed stand for the alarm to follow.
        board.Move(1, 5, 1);
        board.Tap(0);
        board.Tap(5);
        Assert.True(board.Host.AdvanceUntil(() => Sleep(board).clockSke.CurrentAnimation == ClockRig.Alarm, 6), "the alarm never rang");
    }

    /// <summary>
    /// Starts without settling, because the gap between a playable board and a ready mechanic is
    /// what the first half needs.
    /// </summary>
    [Fact]
    public void Taps_wait_for_the_clock_and_then_the_sleepers_are_asleep_and_cannot_move()
    {
        var json = LevelJson.WithMechanics(Board, ((int)ExtralPlayType.SleepBird, false, 0, 0, TwoSleepers));
        using var board = TestBoard.Start(json, level: 40, settle: false);
        Assert.True(board.Host.AdvanceUntil(() => board.Host.IsPlayable, 10));
        var sleep = Sleep(board);
        Assert.False(board.Extrals.IsExtralsReady());
        // The board is playable but the mechanic is not ready, so this tap must pick nothing.
        board.Tap(1);
        Assert.Null(board.Level.standChosing);

        Assert.True(board.Host.AdvanceUntil(board.Extrals.IsExtralsReady, 10));
        var top = board.Stands[2].birdsOnArray;
        Assert.Equal([top[0], top[1]], sleep.birdsSleep);
        Assert.All(sleep.birdsSleep, b => Assert.True(b.isLockMove));
        Assert.False(sleep.birdHasClock!.isLockMove);
        Assert.Equal(0, sleep.idBirdHasClock);
        Assert.Same(sleep.birdHasClock.transform, sleep.Clock.transform.Parent);
        Assert.All(sleep.birdsSleep, b => Assert.Equal(BirdBase.SLEEP, b.body.CurrentAnimation));
        Assert.All(sleep.ZsleepLst, z => Assert.True(z.ActiveSelf));
        Assert.Single(Cues(board), c => c == "ClockAppear");
        Assert.Single(Cues(board), c => c == "SleepAudio");

        // The bird at the open end of stand 2 sleeps, so the move is refused and nothing behind it
        // can leave either. Top lists a stand from its open end, hence 1, 2, 2, 2 for a stand
        // written as 2, 2, 2, 1.
        board.Move(2, 5);
        Assert.Empty(board.Stands[5].birdsOn);
        Assert.Equal([1, 2, 2, 2], board.Top(2));
        // Drops whatever the refused move left picked, so that the first tap of the next move
        // picks stand 1 instead of acting on an old choice.
        board.Level.standChosing = null;
        board.Move(1, 5);
        Assert.Equal([0, 0, 0], board.Top(5));
    }

    [Fact]
    public void The_alarm_waits_for_the_clock_bird_to_fly_off_then_each_sleeper_is_freed_by_its_own_wake_up()
    {
        using var board = Start(0, 0, TwoSleepers);
        var sleep = Sleep(board);
        board.Move(1, 5, 1);
        board.Tap(0);
        board.Tap(5);
        // Half a second is enough for the completion to register but too short for the clock bird
        // to take off, which is the moment the next checks need.
        board.Host.Advance(0.5);

        // Completed, but the clock bird has not left its stand yet: the clock still rides on it.
        Assert.Equal(StateExtral.Success, sleep.state);
        Assert.False(sleep.birdHasClock!.isFlyOut);
        Assert.Same(sleep.birdHasClock.transform, sleep.Clock.transform.Parent);
        Assert.All(sleep.birdsSleep, b => Assert.True(b.isLockMove));

        Assert.True(board.Host.AdvanceUntil(() => sleep.clockSke.CurrentAnimation == ClockRig.Alarm, 6));
        Assert.True(sleep.birdHasClock.isFlyOut);
        // The clock has to change parent before the bird is gone, or it would leave the screen
        // along with it.
        Assert.Same(board.Level.birdParent, sleep.Clock.transform.Parent);
        Assert.Equal(SleepBirdExtral.ClockTop, sleep.Clock.transform.LocalPosition);
        Assert.Contains("ClockArlam", Cues(board));
        Assert.Contains("WakeupAudio", Cues(board));
        Assert.All(sleep.ZsleepLst, z => Assert.False(z.ActiveSelf));

        // Both wake together; putting the first a little ahead shows each unlock follows its own wake-up.
        var (first, second) = (sleep.birdsSleep[0], sleep.birdsSleep[1]);
        Assert.Equal([BirdBase.WAKE_UP, BirdBase.WAKE_UP], sleep.birdsSleep.Select(b => b.body.CurrentAnimation));
        Assert.True(first.isLockMove && second.isLockMove);
        // Runs the first sleeper's animation 0.3 s ahead of the second. If one shared timer freed
        // both birds, the second would be unlocked together with the first and the check on it
        // below would fail.
        first.body.Update(0.3f);
        Assert.True(board.Host.AdvanceUntil(() => !first.isLockMove, 1));
        Assert.True(second.isLockMove);
        Assert.True(board.Host.AdvanceUntil(() => !second.isLockMove, 1));
        Assert.All(sleep.birdsSleep, b => Assert.Equal(BirdBase.IDLE, b.body.CurrentAnimation));

        // Two seconds later the clock shrinks away.
        board.Host.Advance(2.5);
        Assert.False(sleep.Clock.gameObject.ActiveSelf);
        Assert.False(sleep.body.ActiveSelf);
    }

    /// <summary>
    /// Moving stand 4's lone 0 onto stand 3 makes four 0s without the clock bird. With the clock on
    /// a 0 that is enough for Success; with the clock on a 2 the state stays Life. In both cases
    /// the clock bird has not flown, so the clock stays on it, silent, and the sleeper stays
    /// locked.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]   // the clock bird is a 0 on another stand: its kind still decides
    [InlineData(2, 2, false)]  // the clock bird is a 2: completing 0s changes nothing
    public void The_clock_birds_kind_decides_whichever_stand_completes(int clockStand, int clockBird, bool released)
    {
        using var board = Start(clockStand, clockBird, [0, 2]);
        var sleep = Sleep(board);
        board.Move(4, 3);

        // An empty stand proves that the four 0s did complete and leave, so an unchanged state in
        // the second case is not just a move that failed.
        Assert.Empty(board.Stands[3].birdsOn);
        Assert.Equal(released ? StateExtral.Success : StateExtral.Life, sleep.state);
        board.Host.Advance(2);
        Assert.True(sleep.birdsSleep[0].isLockMove);
        Assert.NotEqual(ClockRig.Alarm, sleep.clockSke.CurrentAnimation);
        Assert.Same(sleep.birdHasClock!.transform, sleep.Clock.transform.Parent);
    }

    /// <summary>
    /// Two completions of 0s in a row: the first sets Success without the clock bird, the second
    /// takes it away. The mechanic must still react to the second although its state no longer
    /// changes.
    /// </summary>
    [Fact]
    public void Once_released_by_its_kind_the_clock_rings_when_the_clock_bird_flies_off_later()
    {
        using var board = Start(0, 0, [0, 2]);
        var sleep = Sleep(board);
        board.Move(4, 3);
        Assert.Equal(StateExtral.Success, sleep.state);

        CompleteWithClockBird(board);
        Assert.True(board.Host.AdvanceUntil(() => !sleep.birdsSleep[0].isLockMove, 1));
    }

    /// <summary>
    /// An empty value list is valid: the arrival and its sounds run as usual, and the alarm must
    /// not depend on having a bird to wake.
    /// </summary>
    [Fact]
    public void Without_sleepers_the_clock_still_arrives_and_rings_and_nobody_is_locked()
    {
        using var board = Start(0, 0, []);
        var sleep = Sleep(board);
        Assert.Empty(sleep.birdsSleep);
        Assert.DoesNotContain(board.Stands.SelectMany(s => s.birdsOn), b => b.isLockMove);
        Assert.Contains("SleepAudio", Cues(board));

        CompleteWithClockBird(board);
        Assert.Equal(StateExtral.Success, sleep.state);
    }

    /// <summary>
    /// Landing ends by switching the bird to idle, which would leave a locked bird looking awake.
    /// The mechanic has to notice this after the landing and restore the sleep.
    /// </summary>
    [Fact]
    public void A_sleeper_whose_landing_replays_after_the_clock_came_is_put_back_to_sleep()
    {
        using var board = Start(0, 0, TwoSleepers);
        var sleeper = Sleep(board).birdsSleep[0];
        board.Host.Advance(1);

        // A landing that ends after the clock: the bird's own grounding hands over to idle.
        sleeper.FlyCome(sleeper.transform.Position, null);
        Assert.True(board.Host.AdvanceUntil(() => sleeper.isInStand, 3));
        // One more frame gives the mechanic its turn after the bird has reported itself landed.
        board.Host.Step();

        Assert.True(SleepZEffect.IsAsleep(sleeper));
        Assert.True(sleeper.isLockMove);
        // The single cue is the one from the first time the birds fell asleep; restoring the sleep
        // must not play it again.
        Assert.Single(Cues(board), c => c == "SleepAudio");
    }

    /// <summary>
    /// Waking is one way. The undo brings back the birds of the last move, but the state stays
    /// Success and no lock or sleep animation returns.
    /// </summary>
    [Fact]
    public void Undoing_the_completion_that_woke_the_sleepers_leaves_them_awake()
    {
        using var board = Start(0, 0, TwoSleepers);
        var sleep = Sleep(board);
        CompleteWithClockBird(board);
        board.Host.Advance(3);
        Assert.All(sleep.birdsSleep, b => Assert.False(b.isLockMove));

        board.Click(board.Screen.returnBtn);
        board.Host.Advance(3);

        // Just the clock bird's move is taken back: it sits on stand 0 again and the three 0s
        // moved earlier remain on stand 5.
        Assert.Equal([0, 1, 1, 1], board.Top(0));
        Assert.Equal([0, 0, 0], board.Top(5));
        Assert.Equal(StateExtral.Success, sleep.state);
        Assert.All(sleep.birdsSleep, b => Assert.False(b.isLockMove));
        Assert.All(sleep.birdsSleep, b => Assert.False(SleepZEffect.IsAsleep(b)));
    }

    /// <summary>
    /// The button's route needs a video to watch, hence AdFill.Always. It skips the wait for the
    /// flight: the clock rings while its bird is still on the stand.
    /// </summary>
    [Fact]
    public void The_mechanics_button_rings_the_clock_from_its_bird_and_frees_the_sleepers()
    {
        using var board = Start(0, 0, TwoSleepers, AdFill.Always);
        var sleep = Sleep(board);
        board.Click(board.Screen.extralBtn);
        board.WatchVideo();

        Assert.Equal(StateExtral.Success, sleep.state);
        Assert.True(board.Host.AdvanceUntil(() => sleep.birdsSleep.All(b => !b.isLockMove), 3));
        Assert.False(sleep.birdHasClock!.isFlyOut);
        Assert.Equal(ClockRig.Alarm, sleep.clockSke.CurrentAnimation);
        Assert.True(board.Screen.isExtralSuccess);
        Assert.False(board.Screen.extralBtn.interactable);

        // An unlocked sleeper must also be movable: the 1 at the open end of stand 2 now reaches
        // the empty stand.
        board.Move(2, 5);
        Assert.Equal([1], board.Top(5));
    }

    /// <summary>
    /// The mechanic watches its sleepers while the board is idle, so an allocation in that
    /// per-frame work would show up here as a count above zero.
    /// </summary>
    [Fact]
    public void Idle_frames_with_sleepers_and_the_clock_allocate_nothing()
    {
        using var board = Start(0, 0, TwoSleepers);
        Assert.Equal(0, board.IdleAllocatedBytes());
    }
}
