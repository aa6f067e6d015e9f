using Roost.Engine.Animation;

namespace Roost.Game.Art;

/// <summary>
/// The egg's skeleton: the shell as a whole (fall, wobble, squash), its top and bottom halves
/// once it splits, and two bones used as values: "crack" (ScaleX, how far the crack has run,
/// 0 to 1) and "split" (ScaleX, 1 once the halves part), plus "fade" (ScaleX, the shell's
/// opacity). One skin per look, "skin-1" to "skin-4"; the "look" slot names it.
/// </summary>
public static class EggRig
{
    public const string Fall = "1-fall";
    public const string Idle = "2-idle";
    public const string Break = "3-break";

    public const string Shell = "shell";
    public const string Top = "top";
    public const string Bottom = "bottom";
    public const string Crack = "crack";
    public const string Split = "split";
    public const string Fade = "fade";

    public const string LookSlot = "look";

    /// <summary>How many looks the egg (and the hammer) come in.</summary>
    public const int LookCount = 4;

    /// <summary>How far above its place the egg starts its fall, in painter units.</summary>
    public const float DropHeight = 260f;

    /// <summary>When the halves of a breaking egg part.</summary>
    public const float SplitTime = 0.16f;

    /// <summary>Built once and read-only, shared by every egg.</summary>
    public static SkeletonData Data { get; } = Build();

    /// <summary>The skin of a look number counted from 0: "skin-1" for look 0.</summary>
    public static string SkinOf(int look) => "skin-" + (look + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static SkeletonData Build()
    {
        var skins = new List<Skin>();
        for (var look = 0; look < LookCount; look++)
        {
            skins.Add(RigTrack.Look(SkinOf(look), LookSlot, (look + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        return new SkeletonData(
            [
                new BoneData("root"),
                new BoneData(Shell, "root"),
                new BoneData(Top, Shell),
                new BoneData(Bottom, Shell),
                new BoneData(Crack, "root", ScaleX: 0f),
                new BoneData(Split, "root", ScaleX: 0f),
                new BoneData(Fade, "root"),
            ],
            [FallAnimation(), IdleAnimation(), BreakAnimation()],
            skins);
    }

    // Drops in, speeding up as it falls, squashes on the perch and settles.
    private static SkeletonAnimation FallAnimation() => new(Fall, 0.62f,
        RigTrack.Linear(Shell, BoneProperty.Y, (0f, DropHeight), (0.1f, DropHeight * 0.9f), (0.2f, DropHeight * 0.6f), (0.28f, DropHeight * 0.22f), (0.33f, 0f)),
        RigTrack.Smooth(Shell, BoneProperty.ScaleY, (0f, 1.06f), (0.33f, 1.06f), (0.39f, 0.78f), (0.5f, 1.07f), (0.62f, 1f)),
        RigTrack.Smooth(Shell, BoneProperty.ScaleX, (0f, 0.96f), (0.33f, 0.96f), (0.39f, 1.16f), (0.5f, 0.96f), (0.62f, 1f)),
        RigTrack.Smooth(Fade, BoneProperty.ScaleX, (0f, 0f), (0.12f, 1f)));

    // A rocking wobble now and then, as if something inside were stirring.
    private static SkeletonAnimation IdleAnimation() => new(Idle, 2.4f,
        RigTrack.Smooth(Shell, BoneProperty.Rotation, (0f, 0f), (0.18f, 6f), (0.4f, -5f), (0.62f, 3f), (0.82f, -1.5f), (1f, 0f), (2.4f, 0f)),
        RigTrack.Smooth(Shell, BoneProperty.ScaleY, (0f, 1f), (1.6f, 1f), (2f, 1.025f), (2.4f, 1f)));

    // The crack runs across, the egg shudders and swells, then the halves fly apart and fade.
    private static SkeletonAnimation BreakAnimation() => new(Break, 0.7f,
        RigTrack.Smooth(Crack, BoneProperty.ScaleX, (0f, 0f), (0.14f, 1f)),
        RigTrack.Linear(Shell, BoneProperty.Rotation, (0f, 0f), (0.04f, -6f), (0.08f, 6f), (0.12f, -4f), (SplitTime, 0f)),
        RigTrack.Smooth(Shell, BoneProperty.ScaleY, (0f, 1f), (0.12f, 1.08f), (SplitTime, 1f)),
        new BoneTimeline(Split, BoneProperty.ScaleX, new Keyframe(0f, 0f, Interpolation.Stepped), new Keyframe(SplitTime, 1f, Interpolation.Stepped)),
        RigTrack.Smooth(Top, BoneProperty.Y, (0f, 0f), (SplitTime, 0f), (0.42f, 40f), (0.7f, 46f)),
        RigTrack.Smooth(Top, BoneProperty.X, (0f, 0f), (SplitTime, 0f), (0.7f, -30f)),
        RigTrack.Smooth(Top, BoneProperty.Rotation, (0f, 0f), (SplitTime, 0f), (0.7f, 75f)),
        RigTrack.Smooth(Bottom, BoneProperty.X, (0f, 0f), (SplitTime, 0f), (0.7f, 16f)),
        RigTrack.Smooth(Bottom, BoneProperty.Y, (0f, 0f), (SplitTime, 0f), (0.7f, -8f)),
        RigTrack.Smooth(Bottom, BoneProperty.Rotation, (0f, 0f), (SplitTime, 0f), (0.7f, -24f)),
        RigTrack.Smooth(Fade, BoneProperty.ScaleX, (0f, 1f), (0.38f, 1f), (0.7f, 0f)));
}
