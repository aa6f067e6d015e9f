using System.Globalization;
using Roost.Engine.Animation;

namespace Roost.Game.Art;

/// <summary>
/// The locked stand's padlock: "start" drops it onto the cage, "unlock" jiggles it open and
/// lets it fall away. One skin per key number ("skin-1" …) names the number it shows.
/// </summary>
public static class PadlockRig
{
    public const string Start = "start";
    public const string Unlock = "unlock";

    /// <summary>Skin names, with the key number in place of {0}.</summary>
    public const string SkinPattern = "skin-{0}";

    /// <summary>The slot whose attachment is the number printed on the padlock.</summary>
    public const string NumberSlot = "number";

    /// <summary>Key numbers the padlock has a skin for: 1 to this.</summary>
    public const int Numbers = 6;

    /// <summary>X, Y, Rotation and scale of the padlock.</summary>
    public const string Body = "body";

    /// <summary>Y: how far the shackle has sprung up; Rotation: its swing once free.</summary>
    public const string Shackle = "shackle";

    /// <summary>ScaleX: the padlock's opacity.</summary>
    public const string Fade = "fade";

    /// <summary>Built once and read-only, shared by every padlock.</summary>
    public static SkeletonData Data { get; } = Build();

    public static string SkinName(int number) => string.Format(CultureInfo.InvariantCulture, SkinPattern, number);

    private static SkeletonData Build()
    {
        var skins = new List<Skin>();
        for (var k = 1; k <= Numbers; k++)
        {
            var skin = new Skin(SkinName(k));
            skin.SetAttachment(NumberSlot, k.ToString(CultureInfo.InvariantCulture));
            skins.Add(skin);
        }

        return new SkeletonData(
            [new BoneData("root"), new BoneData(Body, "root"), new BoneData(Shackle, Body), new BoneData(Fade, "root")],
            [StartAnimation(), UnlockAnimation()],
            skins);
    }

    // Drops from above the rail, bounces once and settles with a small sway.
    private static SkeletonAnimation StartAnimation() => new(Start, 0.45f,
        RigTrack.Smooth(Body, BoneProperty.Y, (0f, 34f), (0.2f, 0f), (0.28f, 5f), (0.36f, 0f)),
        RigTrack.Smooth(Body, BoneProperty.Rotation, (0f, 0f), (0.2f, 0f), (0.28f, 9f), (0.36f, -5f), (0.45f, 0f)),
        RigTrack.Smooth(Body, BoneProperty.ScaleX, (0f, 0.4f), (0.2f, 1.15f), (0.3f, 1f)),
        RigTrack.Smooth(Body, BoneProperty.ScaleY, (0f, 0.4f), (0.2f, 0.9f), (0.3f, 1f)),
        RigTrack.Smooth(Fade, BoneProperty.ScaleX, (0f, 0f), (0.12f, 1f)));

    // The key turns: a jiggle, the shackle springs up and swings, then the lock drops away.
    private static SkeletonAnimation UnlockAnimation() => new(Unlock, 0.7f,
        RigTrack.Smooth(Body, BoneProperty.Rotation, (0f, 0f), (0.06f, -14f), (0.12f, 12f), (0.18f, -7f), (0.24f, 0f), (0.5f, 0f), (0.7f, 28f)),
        RigTrack.Smooth(Body, BoneProperty.ScaleX, (0f, 1f), (0.24f, 1f), (0.3f, 1.18f), (0.38f, 1f)),
        RigTrack.Smooth(Body, BoneProperty.ScaleY, (0f, 1f), (0.24f, 1f), (0.3f, 1.18f), (0.38f, 1f)),
        RigTrack.Smooth(Shackle, BoneProperty.Y, (0f, 0f), (0.24f, 0f), (0.32f, 7f)),
        RigTrack.Smooth(Shackle, BoneProperty.Rotation, (0f, 0f), (0.32f, 0f), (0.45f, 35f)),
        RigTrack.Smooth(Body, BoneProperty.Y, (0f, 0f), (0.45f, 0f), (0.7f, -30f)),
        RigTrack.Smooth(Fade, BoneProperty.ScaleX, (0f, 1f), (0.48f, 1f), (0.7f, 0f)));
}
