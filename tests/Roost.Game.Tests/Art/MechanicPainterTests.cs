/*
 * Plays the clock and egg rigs frame by frame, and sweeps the hammer and the sleep marks over
 * chosen values, drawing into a FiniteCheckingRenderer. That renderer fails on a NaN or infinite
 * number during the draw itself, so the closing asserts on Calls mainly show that something was
 * drawn. The egg's break is also checked through its bones, where a ScaleX of 0 or 1 acts as a
 * switch.
 */
using System.Numerics;
using Roost.Game.Art;

namespace Roost.Game.Tests.Art;

/// <summary>The clock, egg, hammer and sleep "z"s paint sane numbers through every frame of their animations.</summary>
public sealed class MechanicPainterTests
{
    [Theory]
    [InlineData(ClockRig.Idle)]
    [InlineData(ClockRig.Alarm)]
    public void The_clock_paints_finite_shapes_through_its_animations(string animation)
    {
        var r = new FiniteCheckingRenderer();
        var clock = new SkeletonGraphic(ClockRig.Data);
        clock.Play(animation, true);
        // The clock is not restarted between scales, so each one covers a different 2.5 seconds of
        // the looping animation. Scale 0 must still give finite numbers.
        foreach (var scale in new[] { 0f, 1.3f, 3.4f })
        {
            for (var frame = 0; frame < 150; frame++)
            {
                clock.Tick(1f / 60f);
                ClockPainter.Draw(r, new Vector2(0f, 400f), scale, clock, 1f);
            }
        }

        Assert.True(r.Calls > 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(17)] // a skin the egg does not have paints the first look
    public void The_egg_paints_finite_shapes_as_it_falls_wobbles_and_breaks_in_every_look(int look)
    {
        var r = new FiniteCheckingRenderer();
        var egg = new SkeletonGraphic(EggRig.Data);
        egg.SetCombinedSkin("new-skin", EggRig.SkinOf(look));
        // One graphic plays all three in a row, so the changes from one to the next are drawn as
        // well.
        foreach (var animation in new[] { EggRig.Fall, EggRig.Idle, EggRig.Break })
        {
            egg.Play(animation, false);
            for (var frame = 0; frame < 50; frame++)
            {
                egg.Tick(1f / 60f);
                EggPainter.Draw(r, new Vector2(-120f, 80f), 0.8f, egg, 1f);
            }
        }

        Assert.True(r.Calls > 0);
    }

    [Fact]
    public void The_egg_breaks_into_halves_and_fades_out_by_the_end_of_its_break()
    {
        var egg = new SkeletonGraphic(EggRig.Data);
        egg.Play(EggRig.Break, false);
        // Halfway to the split the egg must still be whole.
        egg.Tick(EggRig.SplitTime * 0.5f);
        Assert.Equal(0f, egg.Bone(EggRig.Split).ScaleX);
        // Runs on well past SplitTime, to where the egg has faded.
        egg.Tick(1f);

        Assert.Equal(1f, egg.Bone(EggRig.Split).ScaleX);
        var r = new FiniteCheckingRenderer();
        EggPainter.Draw(r, Vector2.Zero, 1f, egg, 1f);
        // Nothing is drawn although the caller passes full alpha, so the fade comes from the
        // animation.
        Assert.Equal(0, r.Calls);
    }

    [Fact]
    public void Every_hammer_picture_paints_finite_shapes_at_every_turn()
    {
        var r = new FiniteCheckingRenderer();
        Assert.True(HammerLook.All.Count >= 3);
        // Eggs and hammers must offer the same number of looks.
        Assert.Equal(EggRig.LookCount, HammerLook.All.Count);
        foreach (var look in HammerLook.All)
        {
            for (var turn = -360f; turn <= 360f; turn += 45f)
            {
                // Seventeen turns for each look, with the flag set for the negative ones, so both
                // of its values are drawn.
                HammerPainter.Draw(r, new Vector2(30f, -50f), 1.5f, turn, turn < 0f, look, 1f);
            }
        }

        Assert.True(r.Calls > 0);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.9f, 0.4f)]
    [InlineData(1f, 0f)]
    public void Sleep_zs_paint_finite_shapes_and_nothing_when_faded(float scale, float alpha)
    {
        var r = new FiniteCheckingRenderer();
        var pose = BirdPose.Standing(new Vector2(200f, -100f), 6, facingRight: false);
        pose.Scale = scale;
        pose.Time = 123.4f;
        SleepZPainter.Draw(r, pose, alpha);
        // Works both ways: alpha 0 must draw nothing, while alpha 1 must draw even at scale 0.
        Assert.Equal(alpha > 0f, r.Calls > 0);
    }
}
