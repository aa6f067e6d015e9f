/*
 * Checks the bird skeleton against what the game and its painter rely on: bone names, animation
 * lengths, joins between animations, value ranges and the two skins. Most animation tests go
 * through Pose, which plays one animation to a given time and returns five rounded bone values, or
 * through Sampled, which collects such poses along the whole length. Poses are compared by those
 * five values, so movement of other bones goes unnoticed.
 */
using Roost.Engine.Animation;
using Roost.Game.Art;

namespace Roost.Game.Tests.Art;

public sealed class BirdRigTests
{
    /// <summary>
    /// Shared by the tests; each Pose builds its own Skeleton and AnimationState on it, so no pose
    /// carries over to another.
    /// </summary>
    private static readonly SkeletonData Data = BirdRig.Data;

    public static TheoryData<string> BoneNames()
    {
        var names = new TheoryData<string>
        {
            BirdBones.Root, BirdBones.Body, BirdBones.Head, BirdBones.Wing, BirdBones.Tail, BirdBones.Eye,
            BirdBones.Outline, BirdBones.OutlineLock,
        };
        foreach (var part in BirdBones.OutlineParts.Concat(BirdBones.OutlineLockParts))
        {
            names.Add(part);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(BoneNames))]
    public void Every_bone_the_game_looks_up_is_there_and_rests_at_zero_offset(string name)
    {
        // No animation is applied, so this reads the setup pose: no offset or rotation, and scale
        // 1.
        var bone = new Skeleton(Data).FindBone(name);

        Assert.NotNull(bone);
        Assert.Equal((0f, 0f, 0f, 1f, 1f), (bone.X, bone.Y, bone.Rotation, bone.ScaleX, bone.ScaleY));
    }

    [Theory]
    [InlineData(BirdRig.Fly, 0.25f, 0.35f)]
    [InlineData(BirdRig.Grounding, 0.3f, 0.4f)]
    [InlineData(BirdRig.Idle, 1.5f, 2.5f)]
    [InlineData(BirdRig.PreSleep, 0.5f, 0.7f)]
    [InlineData(BirdRig.Sleep, 2f, 4f)]
    [InlineData(BirdRig.WakeUp, 0.4f, 0.6f)]
    public void Every_animation_the_game_plays_exists_with_a_sensible_length(string name, float min, float max)
    {
        var animation = Data.FindAnimation(name);

        Assert.NotNull(animation);
        Assert.InRange(animation.Duration, min, max);
    }

    [Theory]
    [InlineData(BirdRig.Fly)]
    [InlineData(BirdRig.Idle)]
    [InlineData(BirdRig.Sleep)]
    public void Loops_end_where_they_start(string name)
    {
        var animation = Data.FindAnimation(name)!;

        Assert.Equal(Pose(name, 0f), Pose(name, animation.Duration));
    }

    /// <summary>
    /// Compares the last pose of the first animation with the opening pose of the next, to three
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(BirdRig.Grounding, BirdRig.Idle)]
    [InlineData(BirdRig.WakeUp, BirdRig.Idle)]
    [InlineData(BirdRig.PreSleep, BirdRig.Sleep)]
    [InlineData(BirdRig.Sleep, BirdRig.WakeUp)]
    public void Each_animation_hands_over_to_the_next_without_a_jump(string first, string then)
    {
        var firstLength = Data.FindAnimation(first)!.Duration;

        Assert.Equal(Pose(then, 0f), Pose(first, firstLength));
    }

    /// <summary>
    /// Eye is the eye bone's vertical scale, 1 open and 0 shut. Sleep must stay shut throughout,
    /// while Fly must stay open and sweep the wing by 40 to 70 degrees; a minimum sweep of 0 also
    /// lets a still wing pass.
    /// </summary>
    [Theory]
    [InlineData(BirdRig.Fly, 1f, 1f, 40f)]
    [InlineData(BirdRig.Idle, 0f, 1f, 0f)]
    [InlineData(BirdRig.Sleep, 0f, 0f, 0f)]
    [InlineData(BirdRig.PreSleep, 0f, 1f, 0f)]
    [InlineData(BirdRig.WakeUp, 0f, 1f, 0f)]
    public void Eyes_and_wings_move_as_the_painter_expects(string name, float eyeMin, float eyeMax, float minWingSweep)
    {
        var poses = Sampled(name);

        Assert.Equal(eyeMin, poses.Min(p => p.Eye), 2);
        Assert.Equal(eyeMax, poses.Max(p => p.Eye), 2);
        Assert.InRange(poses.Max(p => p.Wing) - poses.Min(p => p.Wing), minWingSweep, 70f);
        Assert.All(poses, p =>
        {
            Assert.InRange(p.Wing, 0f, 70f);
            Assert.InRange(p.Squash, 0.7f, 1.2f);
        });
    }

    [Fact]
    public void The_idle_blink_is_quick()
    {
        var closedSamples = Sampled(BirdRig.Idle).Count(p => p.Eye < 0.5f);

        // Sampled every 10 ms: the eyes are more than half shut for well under a fifth of a second.
        Assert.InRange(closedSamples, 1, 15);
    }

    [Fact]
    public void The_two_looks_exist_and_differ()
    {
        var one = Data.FindSkin(BirdRig.Skin1)!;
        var two = Data.FindSkin(BirdRig.Skin2)!;

        Assert.Equal("1", one.GetAttachment(BirdRig.LookSlot));
        Assert.Equal("2", two.GetAttachment(BirdRig.LookSlot));
        Assert.True(one.IsReadOnly && two.IsReadOnly);
    }

    private static (float Squash, float Tilt, float Head, float Wing, float Eye) Pose(string name, float time)
    {
        var skeleton = new Skeleton(Data);
        var state = new AnimationState(Data);
        // Without looping, the time equal to the duration shows the final pose. A loop could wrap
        // to the start there, and the loop test would compare the start with itself.
        state.SetAnimation(0, name, loop: false);
        state.Update(time);
        state.Apply(skeleton);
        return (
            Round(skeleton.FindBone(BirdBones.Body)!.ScaleY),
            Round(skeleton.FindBone(BirdBones.Body)!.Rotation),
            Round(skeleton.FindBone(BirdBones.Head)!.Y),
            Round(skeleton.FindBone(BirdBones.Wing)!.Rotation),
            Round(skeleton.FindBone(BirdBones.Eye)!.ScaleY));
    }

    /// <summary>
    /// Steps by 0.01 s from zero; the sum builds up in floats, so the last sample can fall just
    /// short of the end.
    /// </summary>
    private static List<(float Squash, float Tilt, float Head, float Wing, float Eye)> Sampled(string name)
    {
        var duration = Data.FindAnimation(name)!.Duration;
        var poses = new List<(float, float, float, float, float)>();
        for (var t = 0f; t <= duration; t += 0.01f)
        {
            poses.Add(Pose(name, t));
        }

        return poses;
    }

    /// <summary>
    /// Three decimals absorb small float errors, so whole tuples can be compared for equality.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 3);
}
