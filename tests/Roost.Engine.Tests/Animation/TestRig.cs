/*
 * Supplies the skeleton data shared by the animation tests, with round key values so that expected
 * poses can be worked out by hand. Build makes new skins, bones and animations on every call, so
 * changes in one test don't reach another.
 */
using Roost.Engine.Animation;

namespace Roost.Engine.Tests.Animation;

/// <summary>A two-bone skeleton with a loop, a one-shot and a zero-length clip.</summary>
public static class TestRig
{
    public const float Frame = 1f / 60f;
    public const float LoopLength = 0.3f;
    public const float OnceLength = 0.5f;

    public static SkeletonData Build()
    {
        var skin1 = new Skin("skin-1");
        skin1.SetAttachment("look", "1");
        skin1.SetAttachment("crest", "none");
        var skin2 = new Skin("skin-2");
        skin2.SetAttachment("look", "2");

        // The arm's setup rotation of 10 differs from the first "swing" key of 0, so a test can
        // tell a driven value from the setup pose. Root X in "once" has a single key and therefore
        // stays at 3 throughout.
        return new SkeletonData(
            [new BoneData("root"), new BoneData("arm", "root", Y: 5, Rotation: 10)],
            [
                new SkeletonAnimation("swing", LoopLength,
                    new BoneTimeline("arm", BoneProperty.Rotation,
                        new Keyframe(0, 0, Interpolation.Linear), new Keyframe(LoopLength, 90))),
                new SkeletonAnimation("once", OnceLength,
                    new BoneTimeline("arm", BoneProperty.ScaleY,
                        new Keyframe(0, 1, Interpolation.Linear), new Keyframe(OnceLength, 0.5f)),
                    new BoneTimeline("root", BoneProperty.X, new Keyframe(0, 3))),
                new SkeletonAnimation("zero", 0f),
            ],
            [skin1, skin2]);
    }

    /// <summary>Steps the state the way the game loop does.</summary>
    public static void Frames(AnimationState state, int count)
    {
        for (var i = 0; i < count; i++)
        {
            state.Update(Frame);
        }
    }
}
