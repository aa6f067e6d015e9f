/*
 * Checks the bomb's animations as data and as drawing. The first tests sample BombRig through the
 * Pose helper to compare lengths and the poses where one animation meets the next. The last one
 * plays each animation while drawing bomb, badge and blast into a FiniteCheckingRenderer, which
 * throws by itself on a bad number.
 */
using System.Numerics;
using Roost.Engine.Animation;
using Roost.Game.Art;

namespace Roost.Game.Tests.Art;

/// <summary>The bomb's rig hands over cleanly and every pose it reaches paints sane numbers.</summary>
public sealed class BombArtTests
{
    [Theory]
    [InlineData(BombRig.Start, 0.4f, 0.8f)]
    [InlineData(BombRig.Idle, 0.5f, 1.2f)]
    [InlineData(BombRig.Fall, 0.5f, 1f)]
    public void Every_animation_the_bomb_plays_exists_with_a_sensible_length(string name, float min, float max)
    {
        var animation = BombRig.Data.FindAnimation(name);

        Assert.NotNull(animation);
        Assert.InRange(animation.Duration, min, max);
    }

    [Fact]
    public void Start_ends_on_the_first_pose_of_the_idle_loop_and_the_loop_closes()
    {
        var start = BombRig.Data.FindAnimation(BombRig.Start)!.Duration;
        var idle = BombRig.Data.FindAnimation(BombRig.Idle)!.Duration;

        // Start has to end exactly where Idle begins, or the bomb would jump at the change.
        Assert.Equal(Pose(BombRig.Idle, 0f), Pose(BombRig.Start, start));
        Assert.Equal(Pose(BombRig.Idle, 0f), Pose(BombRig.Idle, idle));
    }

    [Fact]
    public void Falling_puts_the_spark_out_and_drops_the_ball_well_below_its_seat()
    {
        var end = Pose(BombRig.Fall, BombRig.Data.FindAnimation(BombRig.Fall)!.Duration);

        Assert.Equal(0f, end.Spark);
        Assert.True(end.Offset.Y < -100f);
    }

    [Theory]
    [InlineData(BombRig.Start, false)]
    [InlineData(BombRig.Idle, true)]
    [InlineData(BombRig.Fall, false)]
    public void Every_pose_paints_finite_shapes_both_ways_round_calm_or_hurried(string name, bool mirrored)
    {
        var r = new FiniteCheckingRenderer();
        var graphic = new SkeletonGraphic(BombRig.Data);
        graphic.Play(name, loop: false);
        for (int i = 0; i <= 40; i++)
        {
            // 41 ticks of 0.02 add up to 0.82 seconds, which runs past the end of Start, at most
            // 0.8 long.
            graphic.Tick(0.02f);
            foreach (var scale in new[] { 0f, 0.8f, 3f })
            {
                var pose = BombPose.From(graphic, new Vector2(120f, 300f), scale, mirrored, i / 40f);
                BombPainter.Draw(r, pose);
                Assert.True(float.IsFinite(BombPainter.FuseTip(pose).X));
            }

            // The badge grows from scale 0 to 2 over the loop.
            BombBadgePainter.Draw(r, Vector2.Zero, i / 20f, "23", BombBadgePainter.Hurry);
        }

        var blast = new BombBlast(seed: 3);
        blast.Play(new Vector2(200f, 400f), 0.9f);
        for (int i = 0; i < 120; i++)
        {
            // 120 updates make two seconds, by which time the blast must have stopped; drawing
            // goes on regardless of whether it is still playing.
            blast.Update(1f / 60f);
            blast.Draw(r);
        }

        Assert.False(blast.IsPlaying);
        Assert.True(r.Calls > 0);
    }

    /// <summary>
    /// Uses a fresh graphic for each call, so no earlier animation can leak into the pose. Looping
    /// is off because the callers pass the full duration and want the last pose, not the start of
    /// another round.
    /// </summary>
    private static BombPose Pose(string name, float time)
    {
        var graphic = new SkeletonGraphic(BombRig.Data);
        graphic.Play(name, loop: false);
        graphic.Tick(time);
        return BombPose.From(graphic, Vector2.Zero, 1f, false, 0f);
    }
}
