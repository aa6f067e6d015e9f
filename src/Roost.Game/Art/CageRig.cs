using Roost.Engine.Animation;

namespace Roost.Game.Art;

/// <summary>
/// The bird cage's skeleton. Its setup pose is the shut cage; "lock" drops it over the bird
/// and shuts the door, "lock3" springs the padlock, swings the door open and lifts the cage
/// away. A fade bone's X scale is the opacity of what it fades.
/// </summary>
public static class CageRig
{
    public const string Lock = "lock";
    public const string Open = "lock3";

    /// <summary>X, Y: the cage's offset from its place; ScaleY its squash when it lands.</summary>
    public const string Cage = "cage";

    /// <summary>ScaleX: the whole cage's opacity.</summary>
    public const string CageFade = "cage_fade";

    /// <summary>ScaleX: how far the door covers its opening, 1 shut, below 0 swung out past the hinge.</summary>
    public const string Door = "door";

    /// <summary>Y, Rotation, ScaleX/ScaleY: the padlock on the door.</summary>
    public const string Padlock = "padlock";

    /// <summary>Y: how far the padlock's shackle has sprung up.</summary>
    public const string Shackle = "shackle";

    /// <summary>ScaleX: the padlock's opacity.</summary>
    public const string PadlockFade = "padlock_fade";

    private const float DoorOut = -0.7f;

    /// <summary>Built once and read-only, shared by every cage.</summary>
    public static SkeletonData Data { get; } = Build();

    private static SkeletonData Build() => new(
        [
            new BoneData("root"),
            new BoneData(Cage, "root"),
            new BoneData(CageFade, "root"),
            new BoneData(Door, Cage),
            new BoneData(Padlock, Door),
            new BoneData(Shackle, Padlock),
            new BoneData(PadlockFade, Padlock),
        ],
        [LockAnimation(), OpenAnimation()],
        []);

    // Falls in from above, lands with a squash, the door swings shut and the padlock clicks on.
    private static SkeletonAnimation LockAnimation() => new(Lock, 0.55f,
        RigTrack.Smooth(Cage, BoneProperty.Y, (0f, 70f), (0.22f, 0f)),
        RigTrack.Smooth(Cage, BoneProperty.ScaleY, (0f, 1.06f), (0.22f, 1.06f), (0.28f, 0.88f), (0.38f, 1f)),
        RigTrack.Smooth(CageFade, BoneProperty.ScaleX, (0f, 0f), (0.12f, 1f)),
        RigTrack.Smooth(Door, BoneProperty.ScaleX, (0f, DoorOut), (0.28f, DoorOut), (0.4f, 1f)),
        RigTrack.Smooth(Padlock, BoneProperty.ScaleX, (0f, 0f), (0.38f, 0f), (0.47f, 1.3f), (0.55f, 1f)),
        RigTrack.Smooth(Padlock, BoneProperty.ScaleY, (0f, 0f), (0.38f, 0f), (0.47f, 1.3f), (0.55f, 1f)),
        RigTrack.Smooth(Shackle, BoneProperty.Y, (0f, 5f), (0.47f, 5f), (0.52f, 0f)));

    // The padlock jiggles and springs, drops off, the door swings out and the cage lifts away.
    private static SkeletonAnimation OpenAnimation() => new(Open, 0.7f,
        RigTrack.Smooth(Padlock, BoneProperty.Rotation, (0f, 0f), (0.05f, -16f), (0.1f, 14f), (0.15f, -8f), (0.2f, 0f)),
        RigTrack.Smooth(Shackle, BoneProperty.Y, (0f, 0f), (0.2f, 0f), (0.26f, 6f)),
        RigTrack.Smooth(Padlock, BoneProperty.Y, (0f, 0f), (0.28f, 0f), (0.45f, -16f)),
        RigTrack.Smooth(PadlockFade, BoneProperty.ScaleX, (0f, 1f), (0.3f, 1f), (0.45f, 0f)),
        RigTrack.Smooth(Door, BoneProperty.ScaleX, (0f, 1f), (0.3f, 1f), (0.45f, DoorOut)),
        RigTrack.Smooth(Cage, BoneProperty.Y, (0f, 0f), (0.45f, 0f), (0.7f, 36f)),
        RigTrack.Smooth(CageFade, BoneProperty.ScaleX, (0f, 1f), (0.45f, 1f), (0.7f, 0f)));
}
