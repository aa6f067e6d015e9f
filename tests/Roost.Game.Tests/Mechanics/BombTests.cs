/*
 * Drives the bomb mechanic on a booted level 40 board, from its first appearance until it is
 * defused or blows up. BombBoard supplies the boards and the moves: its shuffles count against the
 * bomb without completing a stand, so a test can name the exact timeCoolDown it expects. Tests
 * that watch the bomb appear or set up boot with settle off; the rest use BombBoard.Start, which
 * returns once the bomb is ready. AssertCalm and AssertPulsing read the badge through Sample,
 * which steps the host itself, so game time moves on with each check.
 */
using Roost.Engine.Drawing;
using Roost.Engine.Timing;
using Roost.Game.Art;
using Roost.Game.Core;
using Roost.Game.Mechanics;
using Roost.Game.Monetisation.Desktop;
using Roost.Game.Tests.Scenarios;
using Roost.Game.UI;
using Roost.Game.UI.Widgets;
using Roost.Levels;

namespace Roost.Game.Tests.Mechanics;

/// <summary>The bomb: its appear sequence, the count, undo, defusing, the hurry and the explosion.</summary>
public sealed class BombTests
{
    [Fact]
    public void It_grows_big_in_the_middle_then_flies_onto_its_bird_and_only_then_lets_taps_through()
    {
        // Settling is off so that the appear sequence can still be seen; BombBoard.Start would
        // return only after it had ended.
        using var board = TestBoard.Start(BombBoard.OnAOne(10), level: 40, settle: false);
        Assert.True(board.Host.AdvanceUntil(() => board.Extrals.extralInGame.Count == 1 && board.Bomb().body.ActiveSelf, 10));
        var bomb = board.Bomb();
        var bird = bomb.birdParent!;

        // Shown only once its bird has landed, big, in the bird layer, playing "start" with a beep.
        Assert.True(bird.onGround);
        // While it appears, the bomb hangs under the level's bird layer; it moves under its bird,
        // at local position zero, by the time it is ready.
        Assert.Same(board.Level.birdParent, bomb.transform.Parent);
        Assert.Equal(BoomExtral.AppearScale, bomb.transform.LocalScale.X);
        Assert.Equal(BombRig.Start, bomb.boomSke.CurrentAnimation);
        Assert.Equal(0f, bomb.coolDownObj.Transform.LocalScale.X);
        Assert.Contains(bomb.beepClip, board.Host.Game.musicManager.Cues);
        Assert.False(bomb.isReady);
        // This tap must be dropped because the bomb is not ready. The same tap is made again at
        // the end and then picks stand 0, so the two together show that readiness is what lets
        // taps through.
        board.Tap(0);
        Assert.Null(board.Level.standChosing);

        Assert.True(board.Host.AdvanceUntil(() => bomb.isReady, 3));
        Assert.Same(bird.transform, bomb.transform.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, bomb.transform.LocalPosition);
        Assert.Equal(BombRig.Idle, bomb.boomSke.CurrentAnimation);
        Assert.True(bomb.fxFuse.ActiveInHierarchy);
        Assert.Equal("10", bomb.coolDownTxt);
        Assert.True(board.Screen.extralBtn.gameObject.ActiveSelf);

        board.Host.Advance(0.5);
        Assert.Equal(1f, bomb.coolDownObj.Transform.LocalScale.X, 3);
        board.Tap(0);
        Assert.Same(board.Stands[0], board.Level.standChosing);
    }

    [Fact]
    public void Once_the_bomb_has_appeared_the_mechanics_button_shows_a_bomb()
    {
        using var board = TestBoard.Start(BombBoard.OnAOne(10), level: 40, settle: false);
        var button = board.Screen.extralBtn;
        Assert.NotEqual(UiIcon.Bomb, GameScene.IconOf(button));

        Assert.True(board.Host.AdvanceUntil(() => board.Extrals.extralInGame.Count == 1 && board.Bomb().isReady, 10));
        Assert.True(button.gameObject.ActiveSelf);
        Assert.Equal(UiIcon.Bomb, GameScene.IconOf(button));
    }

    [Fact]
    public void A_count_of_ten_explodes_on_the_tenth_counted_move()
    {
        using var board = BombBoard.Start(BombBoard.OnAOne(10));
        var bomb = board.Bomb();
        var cues = board.Host.Game.musicManager.Cues;
        // The appear sequence has already beeped, so later beeps are counted from this figure:
        // nine moves must add exactly nine.
        int beeps = cues.Count(c => c == bomb.beepClip);

        board.Shuffle(9);
        Assert.Equal((StateExtral.Life, 1f, "1", StateGame.Playing), (bomb.state, bomb.timeCoolDown, bomb.coolDownTxt, board.Host.State));
        Assert.Equal(beeps + 9, cues.Count(c => c == bomb.beepClip));

        // Bare taps are used because Move waits for the birds to settle, while the loss, the zero
        // count and the blast must hold on the frame of the tenth move.
        board.ShuffleTaps();
        Assert.Equal((StateExtral.Fail, 0f, "0", StateGame.Lose), (bomb.state, bomb.timeCoolDown, bomb.coolDownTxt, board.Host.State));
        Assert.Contains(bomb.explosionClip, cues);
        Assert.False(bomb.birdParent!.body.Visible);
        Assert.False(bomb.body.ActiveSelf);
        Assert.True(bomb.fxExplosion.ActiveSelf);
        Assert.True(bomb.Blast.blast.IsPlaying);

        // Every other bird scatters; the bomb's own bird stays where it was, hidden.
        var others = board.Stands.SelectMany(s => s.birdsOn).Where(b => b != bomb.birdParent).ToList();
        Assert.NotEmpty(others);
        Assert.All(others, b => Assert.True(b.isFlyOut && b.isMoveRandom));
        Assert.True(bomb.birdParent.isMoveRandom);
        Assert.False(bomb.birdParent.isFlyOut);
    }

    /// <summary>
    /// Each row starts at 10: three moves and one undo give 10 - 3 + 1 = 8, two and two give 10
    /// again, four and two give 8.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 8f)]
    [InlineData(2, 2, 10f)]
    [InlineData(4, 2, 8f)]
    public void Undo_gives_a_move_back_and_never_goes_above_the_start(int moves, int undos, float expected)
    {
        using var board = BombBoard.Start(BombBoard.OnAOne(10));
        board.Host.Game.useProfile.CurrentNumReturn = 10;
        var bomb = board.Bomb();
        board.Shuffle(moves);
        for (int i = 0; i < undos; i++)
        {
            board.Click(board.Screen.returnBtn);
            board.Host.Advance(2);
        }

        Assert.Equal(expected, bomb.timeCoolDown);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), bomb.coolDownTxt);

        // Already back at the start: one more undo adds nothing.
        bomb.timeCoolDown = 10f;
        bomb.ReturnExtralHandle();
        Assert.Equal(10f, bomb.timeCoolDown);
    }

    [Fact]
    public void A_move_that_completes_a_stand_of_another_kind_still_counts()
    {
        using var board = BombBoard.Start(BombBoard.OnAOne(10));
        // The lone 0 and then stand 1's three 0s put four of a kind on stand 2, which empties it.
        // The bomb sits on a 1, so both moves count and 10 drops to 8.
        board.Move(0, 2);
        board.Move(1, 2);
        Assert.Empty(board.Stands[2].birdsOn);
        Assert.Equal((StateExtral.Life, 8f), (board.Bomb().state, board.Bomb().timeCoolDown));
    }

    [Fact]
    public void Completing_the_bomb_birds_kind_stops_the_count_at_once_and_defuses_once_the_bird_flies_off()
    {
        // The bomb rides stand 1's top 0; the lone 0 joins the others on stand 2 and completes them.
        using var board = BombBoard.Start(BombBoard.Bombs((1, 0, 10)));
        var bomb = board.Bomb();
        board.Move(0, 2);
        // The first move left 9, and the completing one does not count. Bare taps show the bomb
        // while its bird is still waiting to leave: already Success, yet still idle and showing
        // its count.
        board.Tap(1);
        board.Tap(2);

        Assert.Equal((StateExtral.Success, 9f), (bomb.state, bomb.timeCoolDown));
        Assert.Equal(BombRig.Idle, bomb.boomSke.CurrentAnimation);
        Assert.True(bomb.coolDownObj.ActiveSelf);

        Assert.True(board.Host.AdvanceUntil(() => bomb.birdParent!.isFlyOut, 5));
        board.Host.Step();
        Assert.Equal(BombRig.Fall, bomb.boomSke.CurrentAnimation);
        Assert.False(bomb.coolDownObj.ActiveSelf);
        Assert.False(bomb.fxFuse.ActiveSelf);
        Assert.True(bomb.body.ActiveSelf);

        board.Host.Advance(1);
        Assert.False(bomb.body.ActiveSelf);
        Assert.True(board.Screen.isExtralSuccess);
        Assert.False(board.Screen.extralBtn.interactable);
        Assert.Equal(9f, bomb.timeCoolDown);
    }

    [Fact]
    public void The_mechanics_button_defuses_the_bomb_where_it_sits()
    {
        using var board = BombBoard.Start(BombBoard.OnAOne(10), AdFill.Always);
        var bomb = board.Bomb();
        board.Host.Advance(0.5);
        board.Click(board.Screen.extralBtn);
        board.WatchVideo();

        Assert.Equal(StateExtral.Success, bomb.state);
        Assert.Equal(BombRig.Fall, bomb.boomSke.CurrentAnimation);
        board.Host.Advance(1);
        Assert.False(bomb.body.ActiveSelf);
        // Two moves would bring a live bomb to 8; a count still at 10 shows that a defused bomb no
        // longer counts them.
        board.Shuffle(2);
        Assert.Equal(10f, bomb.timeCoolDown);
        Assert.Equal(StateGame.Playing, board.Host.State);
    }

    /// <summary>
    /// Five is the threshold: 5 and 3 hurry at once, while 6 stays calm until one shuffle brings it
    /// to 5.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(3, true)]
    [InlineData(6, false)]
    public void A_count_of_five_or_less_hurries_from_set_up(int moves, bool hurriesAtOnce)
    {
        using var board = TestBoard.Start(BombBoard.OnAOne(moves), level: 40, settle: false);
        Assert.True(board.Host.AdvanceUntil(() => board.Extrals.extralInGame.Count == 1, 10));
        // One frame is stepped after the bomb joins the list before its hurry is read. It must
        // still be unready, which shows that the hurry does not wait for the appear sequence to
        // end.
        board.Host.Step();
        var bomb = board.Bomb();
        Assert.False(bomb.isReady);
        Assert.Equal(hurriesAtOnce, bomb.isHurry);

        Assert.True(board.Host.AdvanceUntil(() => bomb.isReady, 10));
        if (!hurriesAtOnce)
        {
            AssertCalm(board, bomb);
            board.Shuffle(1);
            Assert.True(bomb.isHurry);
        }

        AssertPulsing(board, bomb);
    }

    private static void AssertCalm(TestBoard board, BoomExtral bomb)
    {
        var (badge, ink, _) = Sample(board, bomb);
        Assert.Equal(0f, badge.Max - badge.Min, 3);
        Assert.Equal(BombBadgePainter.Ink, ink);
    }

    // Over a second the badge swells by a fifth and back, and its ink reaches pure red.
    private static void AssertPulsing(TestBoard board, BoomExtral bomb)
    {
        var (badge, reddest, body) = Sample(board, bomb);
        // The ratio makes the check independent of the badge's base scale, and the range leaves
        // room for sampled frames that miss the exact peak of 1.2.
        Assert.InRange(badge.Max / badge.Min, 1.17f, 1.21f);
        Assert.Equal(new Color(255, 0, 0), reddest, new ColorCloseTo(8));
        Assert.InRange(body.Min, 0.99f, 1.01f);
        Assert.InRange(body.Max, 1.08f, 1.101f);
    }

    /// <summary>
    /// Steps the host 90 frames and keeps the smallest and largest badge and body scales seen.
    /// Redness is red minus green, so an ink of (200, 50, 50) scores 150 and loses to pure red at
    /// 255. If no frame is redder than the plain ink, the plain ink is returned.
    /// </summary>
    private static ((float Min, float Max) Badge, Color Reddest, (float Min, float Max) Body) Sample(TestBoard board, BoomExtral bomb)
    {
        float bMin = float.MaxValue, bMax = 0f, sMin = float.MaxValue, sMax = 0f;
        var reddest = BombBadgePainter.Ink;
        for (int i = 0; i < 90; i++)
        {
            board.Host.Step();
            float badge = bomb.Badge.Scale;
            (bMin, bMax) = (MathF.Min(bMin, badge), MathF.Max(bMax, badge));
            float body = bomb.body.Transform.LocalScale.X;
            (sMin, sMax) = (MathF.Min(sMin, body), MathF.Max(sMax, body));
            var ink = bomb.Badge.TextColor;
            if (ink.R - ink.G > reddest.R - reddest.G)
            {
                reddest = ink;
            }
        }

        return ((bMin, bMax), reddest, (sMin, sMax));
    }

    /// <summary>
    /// Compares red, green and blue one at a time: with a tolerance of 8, (247, 8, 8) equals pure
    /// red and (246, 0, 0) does not. The constant hash keeps colours that count as equal from
    /// having different hashes.
    /// </summary>
    private sealed class ColorCloseTo(int tolerance) : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) =>
            Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

        public int GetHashCode(Color c) => 0;
    }

    [Fact]
    public void Two_bombs_both_count_every_move()
    {
        using var board = BombBoard.Start(BombBoard.Bombs((0, 1, 10), (1, 3, 12)));
        board.Shuffle(2);
        Assert.Equal([8f, 10f], board.Extrals.extralInGame.Cast<BoomExtral>().Select(b => b.timeCoolDown));
    }

    [Fact]
    public void After_an_explosion_no_tap_is_taken_and_nothing_can_release_the_bomb()
    {
        using var board = BombBoard.Start(BombBoard.OnAOne(3));
        var bomb = board.Bomb();
        board.Explode();
        board.Host.Advance(3);

        board.Tap(1);
        Assert.Null(board.Level.standChosing);
        // These calls go straight to the manager, past the disabled button, so it is the failed
        // state itself that must hold the bomb back.
        board.Extrals.DestroyExtral(ExtralPlayType.Boom);
        board.Extrals.CheckAllExtralSuccess();
        Assert.Equal(StateExtral.Fail, bomb.state);
        Assert.False(bomb.body.ActiveSelf);
        Assert.False(board.Screen.isExtralSuccess);
        Assert.False(board.Screen.extralBtn.interactable);

        // Nor does an undo reach it.
        bomb.ReturnExtralHandle();
        board.Extrals.ReturnExtrals();
        Assert.Equal(0f, bomb.timeCoolDown);
    }

    [Fact]
    public void A_sitting_bomb_in_a_hurry_draws_and_sparks_without_allocating()
    {
        using var board = BombBoard.Start(BombBoard.OnAOne(4));
        var renderer = new NullRenderer();
        var world = board.Host.World;
        // Warm-up: first-time costs such as JIT compilation are paid here, so that the measured
        // loop sees only steady frames.
        for (int i = 0; i < 600; i++)
        {
            world.Step(GameClock.FixedStep);
            world.Draw(renderer);
        }

        // The hurry and the live sparks are confirmed before measuring, since a zero would prove
        // little if neither were running.
        Assert.True(board.Bomb().isHurry);
        Assert.True(board.Bomb().fxFuse.GetComponent<FuseSparkView>()!.AliveCount > 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            world.Step(GameClock.FixedStep);
            world.Draw(renderer);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
