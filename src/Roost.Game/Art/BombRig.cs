using Roost.Engine.Animation;

namespace Roost.Game.Art;

/// <summary>
/// The bomb's skeleton: the ball, the fuse rooted in its cap and the spark on the fuse's
/// tip, with the three animations the bomb plays. Bones rest at zero offset; values are
/// offsets from the painted pose in the bomb's own units (the ball is 26 across).
/// "start" ends on the first pose of "idle", so the hand-over does not pop.
/// </summary>
public static class BombRig
{
    public const string Start = "start";
    public const string Idle = "idle";
    public const string Fall = "fall";

    public const string Root = "root";
    public const string Ball = "ball";
    public const string Fuse = "fuse";
    public const string Spark = "spark";

    /// <summary>Built once and read-only, shared by every bomb.</summary>
    public static SkeletonData Data { get; } = Build();

    private static SkeletonData Build() => new(
        [new BoneData(Root), new BoneData(Ball, Root), new BoneData(Fuse, Ball), new BoneData(Spark, Fuse)],
        [StartAnimation(), IdleAnimation(), FallAnimation()],
        []);

    // Pops out of nothing with a squashy overshoot; the fuse whips and the spark catches last.
    private static SkeletonAnimation StartAnimation() => new(Start, 0.6f,
        RigTrack.Smooth(Ball, BoneProperty.ScaleX, (0f, 0f), (0.22f, 1.22f), (0.36f, 0.9f), (0.5f, 1.04f), (0.6f, 1f)),
        RigTrack.Smooth(Ball, BoneProperty.ScaleY, (0f, 0f), (0.22f, 1.12f), (0.36f, 0.94f), (0.5f, 1.02f), (0.6f, 1f)),
        RigTrack.Smooth(Ball, BoneProperty.Rotation, (0f, -30f), (0.3f, 12f), (0.45f, -4f), (0.6f, 0f)),
        RigTrack.Smooth(Fuse, BoneProperty.Rotation, (0f, 35f), (0.3f, -18f), (0.48f, 6f), (0.6f, 0f)),
        RigTrack.Smooth(Spark, BoneProperty.ScaleX, (0f, 0f), (0.38f, 0f), (0.5f, 1.5f), (0.6f, 1f)),
        RigTrack.Smooth(Spark, BoneProperty.ScaleY, (0f, 0f), (0.38f, 0f), (0.5f, 1.5f), (0.6f, 1f)));

    // A nervous tick: the ball rocks, the fuse sways, the spark flickers.
    private static SkeletonAnimation IdleAnimation() => new(Idle, 0.8f,
        RigTrack.Smooth(Ball, BoneProperty.Rotation, (0f, 0f), (0.2f, -5f), (0.6f, 5f), (0.8f, 0f)),
        RigTrack.Smooth(Ball, BoneProperty.ScaleY, (0f, 1f), (0.4f, 0.95f), (0.8f, 1f)),
        RigTrack.Smooth(Ball, BoneProperty.ScaleX, (0f, 1f), (0.4f, 1.03f), (0.8f, 1f)),
        RigTrack.Smooth(Fuse, BoneProperty.Rotation, (0f, 0f), (0.2f, 12f), (0.6f, -12f), (0.8f, 0f)),
        RigTrack.Linear(Spark, BoneProperty.ScaleX, (0f, 1f), (0.1f, 1.4f), (0.2f, 0.8f), (0.32f, 1.25f), (0.45f, 0.85f), (0.6f, 1.35f), (0.7f, 0.9f), (0.8f, 1f)),
        RigTrack.Linear(Spark, BoneProperty.ScaleY, (0f, 1f), (0.1f, 1.3f), (0.2f, 0.85f), (0.32f, 1.3f), (0.45f, 0.8f), (0.6f, 1.3f), (0.7f, 0.95f), (0.8f, 1f)));

    // Defused: the spark dies, the ball hops and tumbles down off the bird, gathering speed.
    private static SkeletonAnimation FallAnimation() => new(Fall, 0.7f,
        RigTrack.Linear(Spark, BoneProperty.ScaleX, (0f, 1f), (0.12f, 0f)),
        RigTrack.Linear(Spark, BoneProperty.ScaleY, (0f, 1f), (0.12f, 0f)),
        RigTrack.Linear(Ball, BoneProperty.Y, (0f, 0f), (0.08f, 10f), (0.16f, 13f), (0.26f, 8f), (0.36f, -8f), (0.46f, -34f), (0.58f, -78f), (0.7f, -140f)),
        RigTrack.Linear(Ball, BoneProperty.X, (0f, 0f), (0.7f, -18f)),
        RigTrack.Smooth(Ball, BoneProperty.Rotation, (0f, 0f), (0.7f, 150f)),
        RigTrack.Smooth(Ball, BoneProperty.ScaleX, (0f, 1f), (0.16f, 1.06f), (0.7f, 0.75f)),
        RigTrack.Smooth(Ball, BoneProperty.ScaleY, (0f, 1f), (0.16f, 1.06f), (0.7f, 0.75f)),
        RigTrack.Smooth(Fuse, BoneProperty.Rotation, (0f, 0f), (0.3f, 30f), (0.7f, 45f)));
}
