using Roost.Engine.Animation;

namespace Roost.Game.Art;

/// <summary>
/// The alarm clock's skeleton: the case, its two bells, the striker between them and the
/// hands. "2-idle" ticks and sways gently; "3-alarm" shakes the case and swings the striker
/// from bell to bell. Offsets are in the painter's units (the face is 10 across at scale 1).
/// </summary>
public static class ClockRig
{
    public const string Idle = "2-idle";
    public const string Alarm = "3-alarm";

    public const string Case = "case";
    public const string BellLeft = "bell_left";
    public const string BellRight = "bell_right";
    public const string Striker = "striker";
    public const string Hand = "hand";

    /// <summary>One cycle of the ringing: two strikes on each bell.</summary>
    public const float AlarmCycle = 0.24f;

    /// <summary>Built once and read-only, shared by every clock.</summary>
    public static SkeletonData Data { get; } = Build();

    private static SkeletonData Build() => new(
        [
            new BoneData("root"),
            new BoneData(Case, "root"),
            new BoneData(BellLeft, Case),
            new BoneData(BellRight, Case),
            new BoneData(Striker, Case),
            new BoneData(Hand, Case),
        ],
        [IdleAnimation(), AlarmAnimation()],
        []);

    // A slow tick-tock sway; the second hand sweeps once a cycle.
    private static SkeletonAnimation IdleAnimation() => new(Idle, 2f,
        RigTrack.Smooth(Case, BoneProperty.Rotation, (0f, -2.5f), (1f, 2.5f), (2f, -2.5f)),
        RigTrack.Smooth(Case, BoneProperty.Y, (0f, 0f), (0.5f, 0.8f), (1f, 0f), (1.5f, 0.8f), (2f, 0f)),
        RigTrack.Linear(Hand, BoneProperty.Rotation, (0f, 0f), (2f, -360f)),
        RigTrack.Smooth(Striker, BoneProperty.Rotation, (0f, -4f), (1f, 4f), (2f, -4f)));

    private static SkeletonAnimation AlarmAnimation()
    {
        const float q = AlarmCycle / 4f;
        return new SkeletonAnimation(Alarm, AlarmCycle,
            RigTrack.Linear(Case, BoneProperty.Rotation, (0f, -9f), (q, 9f), (2 * q, -9f), (3 * q, 9f), (4 * q, -9f)),
            RigTrack.Smooth(Case, BoneProperty.Y, (0f, 0f), (q * 0.5f, 2.6f), (q, 0f), (q * 1.5f, 2.6f), (2 * q, 0f), (q * 2.5f, 2.6f), (3 * q, 0f), (q * 3.5f, 2.6f), (4 * q, 0f)),
            RigTrack.Smooth(Case, BoneProperty.ScaleX, (0f, 1f), (2 * q, 1.06f), (4 * q, 1f)),
            RigTrack.Linear(Striker, BoneProperty.Rotation, (0f, -34f), (q, 34f), (2 * q, -34f), (3 * q, 34f), (4 * q, -34f)),
            RigTrack.Linear(BellLeft, BoneProperty.Rotation, (0f, 10f), (q, -4f), (2 * q, 10f), (3 * q, -4f), (4 * q, 10f)),
            RigTrack.Linear(BellRight, BoneProperty.Rotation, (0f, 4f), (q, -10f), (2 * q, 4f), (3 * q, -10f), (4 * q, 4f)),
            RigTrack.Smooth(Hand, BoneProperty.Rotation, (0f, -60f)));
    }
}
