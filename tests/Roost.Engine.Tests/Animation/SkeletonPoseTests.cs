/*
 * Checks how animation values, overrides and skins reach a skeleton's bones and slots, using the
 * small rig built by TestRig. Pose tests set an animation on a track, advance the state with
 * Update, and only then call Apply, which writes the sampled values into the skeleton they read
 * back. The timeline, skin and data tests work on those objects directly, without an animation
 * state. xUnit creates a new instance per test case, so each one starts from its own rig data.
 */
using Roost.Engine.Animation;

namespace Roost.Engine.Tests.Animation;

public sealed class SkeletonPoseTests
{
    private readonly SkeletonData _data = TestRig.Build();

    [Fact]
    public void Overridden_bones_keep_the_games_values_until_they_follow_again()
    {
        var skeleton = new Skeleton(_data);
        var state = new AnimationState(_data);
        state.SetAnimation(0, "swing", loop: true);
        // Half of the 0.3 s loop puts the 0 to 90 degree rotation at 45, the value the arm must
        // return to after Follow. The arm's Y of 5 comes from the setup pose.
        state.Update(TestRig.LoopLength / 2);
        var arm = skeleton.FindBone("arm")!;

        arm.Override(rotation: -45, scaleX: -1);
        state.Apply(skeleton);
        Assert.Equal((-45f, -1f, 5f), (arm.Rotation, arm.ScaleX, arm.Y));

        arm.Follow();
        state.Apply(skeleton);
        Assert.Equal((45f, 1f), (arm.Rotation, arm.ScaleX));
    }

    [Fact]
    public void Values_no_animation_drives_fall_back_to_the_setup_pose()
    {
        var skeleton = new Skeleton(_data);
        var state = new AnimationState(_data);
        state.SetAnimation(0, "once", loop: false);
        state.Update(0.25f);
        state.Apply(skeleton);
        Assert.Equal((3f, 0.75f), (skeleton.FindBone("root")!.X, skeleton.FindBone("arm")!.ScaleY));

        // Nothing advances the clock here: Apply alone must clear what "once" left behind, since
        // "swing" drives neither root X nor arm ScaleY.
        state.SetAnimation(0, "swing", loop: true);
        state.Apply(skeleton);

        Assert.Equal((0f, 1f), (skeleton.FindBone("root")!.X, skeleton.FindBone("arm")!.ScaleY));
    }

    [Fact]
    public void Higher_tracks_are_applied_over_lower_ones()
    {
        var skeleton = new Skeleton(_data);
        var state = new AnimationState(_data);
        state.SetAnimation(0, "once", loop: false);
        state.SetAnimation(1, "swing", loop: true);
        // A third of the loop gives 30 degrees from track 1, while root X keeps the 3 from track 0
        // because "swing" has no timeline for it.
        state.Update(TestRig.LoopLength / 3);

        state.Apply(skeleton);

        Assert.Equal(30f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal(3f, skeleton.FindBone("root")!.X);
    }

    /// <summary>
    /// Smooth matches 3t² - 2t³: at t = 0.25 that is 0.1875 - 0.03125 = 0.15625, or 1.5625 on the
    /// way from 0 to 10. Stepped holds the first key until the second one's time is reached.
    /// </summary>
    [Theory]
    [InlineData(Interpolation.Linear, -1f, 0f)]
    [InlineData(Interpolation.Linear, 0.25f, 2.5f)]
    [InlineData(Interpolation.Smooth, 0.25f, 1.5625f)]
    [InlineData(Interpolation.Smooth, 0.5f, 5f)]
    [InlineData(Interpolation.Stepped, 0.99f, 0f)]
    [InlineData(Interpolation.Stepped, 1f, 10f)]
    [InlineData(Interpolation.Smooth, 3f, 10f)]
    public void Timelines_interpolate_between_keys_and_hold_outside_them(Interpolation interpolation, float time, float expected)
    {
        var timeline = new BoneTimeline("arm", BoneProperty.Y, new Keyframe(0, 0, interpolation), new Keyframe(1, 10));

        Assert.Equal(expected, timeline.Sample(time), 4);
    }

    [Fact]
    public void A_combined_skin_holds_the_attachments_of_the_skins_added_to_it()
    {
        var combined = new Skin("new_skin");
        combined.AddSkin(_data.FindSkin("skin-1")!);
        // The later skin wins a shared slot, so "look" becomes "2", while "crest" survives from
        // skin-1.
        combined.AddSkin(_data.FindSkin("skin-2")!);

        Assert.Equal("2", combined.GetAttachment("look"));
        Assert.Equal("none", combined.GetAttachment("crest"));
        Assert.Equal("1", _data.FindSkin("skin-1")!.GetAttachment("look"));
        Assert.Throws<InvalidOperationException>(() => _data.FindSkin("skin-1")!.AddSkin(combined));
    }

    [Fact]
    public void Resetting_the_slots_drops_run_time_changes_and_shows_the_skin_again()
    {
        var skeleton = new Skeleton(_data);
        var skin = new Skin("new_skin");
        skin.AddSkin(_data.FindSkin("skin-2")!);
        skeleton.SetAttachment("look", null);

        // Setting a skin leaves a slot changed at run time as it is; only the reset below brings
        // the skin's "2" into view.
        skeleton.SetSkin(skin);
        Assert.Null(skeleton.GetAttachment("look"));

        skeleton.SetSlotsToSetupPose();
        Assert.Equal("2", skeleton.GetAttachment("look"));
        Assert.Same(skin, skeleton.Skin);
    }

    [Fact]
    public void Data_that_names_bones_it_does_not_have_is_refused()
    {
        var stray = new SkeletonAnimation("stray", 1f, new BoneTimeline("tail", BoneProperty.X, new Keyframe(0, 1)));

        Assert.Throws<ArgumentException>(() => new SkeletonData([new BoneData("root")], [stray], []));
        // Both bones exist here, but a parent has to be listed before its children.
        Assert.Throws<ArgumentException>(() => new SkeletonData([new BoneData("arm", "root"), new BoneData("root")], [], []));
    }
}
