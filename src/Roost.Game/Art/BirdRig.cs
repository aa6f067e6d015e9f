using Roost.Engine.Animation;

namespace Roost.Game.Art;

/// <summary>
/// The bird's skeleton: bones, the six animations the game plays and the two looks.
/// Every bone rests at zero offset, so a bone's X and Y are offsets from the painted
/// rest pose in skeleton units (a bird is about 350 tall). One-shots end on the
/// first pose of the loop that follows them, so hand-overs do not pop.
/// </summary>
public static class BirdRig
{
    public const string Fly = "fly";
    public const string Grounding = "grounding";
    public const string Idle = "idle";
    public const string PreSleep = "pre_sleep";
    public const string Sleep = "sleep";
    public const string WakeUp = "wakeup";

    public const string Skin1 = "skin-1";
    public const string Skin2 = "skin-2";

    /// <summary>The slot whose attachment names the look: "1" or "2".</summary>
    public const string LookSlot = "look";

    // Sleeping pose, shared by the end of "pre_sleep", "sleep" and the start of "wakeup".
    private const float SleepHead = -22f;
    private const float SleepTilt = -5f;
    private const float SleepSquash = 0.95f;

    /// <summary>Built once and read-only, shared by every bird.</summary>
    public static SkeletonData Data { get; } = Build();

    private static SkeletonData Build()
    {
        var bones = new List<BoneData>
        {
            new(BirdBones.Root),
            new(BirdBones.Body, BirdBones.Root),
            new(BirdBones.Head, BirdBones.Body),
            new(BirdBones.Wing, BirdBones.Body),
            new(BirdBones.Tail, BirdBones.Body),
            new(BirdBones.Eye, BirdBones.Head),
            new(BirdBones.Outline, BirdBones.Root),
            new(BirdBones.OutlineLock, BirdBones.Root),
        };
        foreach (var part in BirdBones.OutlineParts)
        {
            bones.Add(new BoneData(part, BirdBones.Outline));
        }

        foreach (var part in BirdBones.OutlineLockParts)
        {
            bones.Add(new BoneData(part, BirdBones.OutlineLock));
        }

        return new SkeletonData(
            bones,
            [FlyAnimation(), GroundingAnimation(), IdleAnimation(), PreSleepAnimation(), SleepAnimation(), WakeUpAnimation()],
            [RigTrack.Look(Skin1, LookSlot, "1"), RigTrack.Look(Skin2, LookSlot, "2")]);
    }

    private static SkeletonAnimation FlyAnimation() => new(Fly, 0.3f,
        RigTrack.Smooth(BirdBones.Wing, BoneProperty.Rotation, (0f, 15f), (0.15f, 70f), (0.3f, 15f)),
        RigTrack.Smooth(BirdBones.Body, BoneProperty.ScaleY, (0f, 1f), (0.15f, 0.96f), (0.3f, 1f)),
        RigTrack.Smooth(BirdBones.Body, BoneProperty.Rotation, (0f, -6f)),
        RigTrack.Smooth(BirdBones.Head, BoneProperty.Y, (0f, 0f), (0.15f, -4f), (0.3f, 0f)),
        RigTrack.Smooth(BirdBones.Tail, BoneProperty.Rotation, (0f, -6f), (0.15f, 6f), (0.3f, -6f)));

    // Lands stretched from the flight, squashes on the branch, springs back.
    private static SkeletonAnimation GroundingAnimation() => new(Grounding, 0.35f,
        RigTrack.Smooth(BirdBones.Body, BoneProperty.ScaleY, (0f, 1.12f), (0.08f, 0.78f), (0.2f, 1.06f), (0.35f, 1f)),
        RigTrack.Smooth(BirdBones.Body, BoneProperty.Rotation, (0f, -6f), (0.1f, 4f), (0.35f, 0f)),
        RigTrack.Smooth(BirdBones.Wing, BoneProperty.Rotation, (0f, 55f), (0.12f, 20f), (0.35f, 0f)),
        RigTrack.Smooth(BirdBones.Head, BoneProperty.Y, (0f, 6f), (0.08f, -14f), (0.2f, 3f), (0.35f, 0f)),
        RigTrack.Smooth(BirdBones.Tail, BoneProperty.Rotation, (0f, 10f), (0.1f, -12f), (0.35f, 0f)),
        RigTrack.Smooth(BirdBones.Eye, BoneProperty.ScaleY, (0f, 1f), (0.08f, 0.6f), (0.18f, 1f), (0.35f, 1f)));

    // Slow breath with one quick blink near the end of each cycle.
    private static SkeletonAnimation IdleAnimation() => new(Idle, 2f,
        RigTrack.Smooth(BirdBones.Body, BoneProperty.ScaleY, (0f, 1f), (1f, 1.035f), (2f, 1f)),
        RigTrack.Smooth(BirdBones.Head, BoneProperty.Y, (0f, 0f), (1f, 4f), (2f, 0f)),
        RigTrack.Smooth(BirdBones.Wing, BoneProperty.Rotation, (0f, 0f), (1f, 3f), (2f, 0f)),
        RigTrack.Smooth(BirdBones.Tail, BoneProperty.Rotation, (0f, 0f), (1f, 3f), (2f, 0f)),
        new BoneTimeline(BirdBones.Eye, BoneProperty.ScaleY,
            new Keyframe(0f, 1f, Interpolation.Linear),
            new Keyframe(1.55f, 1f, Interpolation.Linear),
            new Keyframe(1.62f, 0f, Interpolation.Linear),
            new Keyframe(1.72f, 1f, Interpolation.Linear),
            new Keyframe(2f, 1f)));

    // A yawn of a breath, then the head sinks and the eyes close.
    private static SkeletonAnimation PreSleepAnimation() => new(PreSleep, 0.6f,
        RigTrack.Smooth(BirdBones.Head, BoneProperty.Y, (0f, 0f), (0.6f, SleepHead)),
        RigTrack.Smooth(BirdBones.Body, BoneProperty.Rotation, (0f, 0f), (0.6f, SleepTilt)),
        RigTrack.Smooth(BirdBones.Body, BoneProperty.ScaleY, (0f, 1f), (0.3f, 1.04f), (0.6f, SleepSquash)),
        RigTrack.Smooth(BirdBones.Wing, BoneProperty.Rotation, (0f, 0f), (0.25f, 12f), (0.6f, 0f)),
        RigTrack.Smooth(BirdBones.Tail, BoneProperty.Rotation, (0f, 0f), (0.6f, -4f)),
        RigTrack.Smooth(BirdBones.Eye, BoneProperty.ScaleY, (0f, 1f), (0.2f, 0.7f), (0.45f, 0.15f), (0.6f, 0f)));

    private static SkeletonAnimation SleepAnimation() => new(Sleep, 3f,
        RigTrack.Smooth(BirdBones.Head, BoneProperty.Y, (0f, SleepHead), (1.5f, SleepHead + 4f), (3f, SleepHead)),
        RigTrack.Smooth(BirdBones.Body, BoneProperty.ScaleY, (0f, SleepSquash), (1.5f, SleepSquash + 0.04f), (3f, SleepSquash)),
        RigTrack.Smooth(BirdBones.Body, BoneProperty.Rotation, (0f, SleepTilt)),
        RigTrack.Smooth(BirdBones.Tail, BoneProperty.Rotation, (0f, -4f)),
        RigTrack.Smooth(BirdBones.Eye, BoneProperty.ScaleY, (0f, 0f)));

    // Head up past rest, a stretch of the wings, eyes open early.
    private static SkeletonAnimation WakeUpAnimation() => new(WakeUp, 0.5f,
        RigTrack.Smooth(BirdBones.Head, BoneProperty.Y, (0f, SleepHead), (0.25f, 14f), (0.5f, 0f)),
        RigTrack.Smooth(BirdBones.Eye, BoneProperty.ScaleY, (0f, 0f), (0.12f, 0.2f), (0.25f, 1f), (0.5f, 1f)),
        RigTrack.Smooth(BirdBones.Body, BoneProperty.ScaleY, (0f, SleepSquash), (0.25f, 1.1f), (0.5f, 1f)),
        RigTrack.Smooth(BirdBones.Body, BoneProperty.Rotation, (0f, SleepTilt), (0.25f, 5f), (0.5f, 0f)),
        RigTrack.Smooth(BirdBones.Wing, BoneProperty.Rotation, (0f, 0f), (0.2f, 45f), (0.5f, 0f)),
        RigTrack.Smooth(BirdBones.Tail, BoneProperty.Rotation, (0f, -4f), (0.25f, 8f), (0.5f, 0f)));
}
