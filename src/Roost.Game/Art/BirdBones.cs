namespace Roost.Game.Art;

/// <summary>Names of the bird rig's bones, as the body and the outline code look them up.</summary>
public static class BirdBones
{
    public const string Root = "root";

    /// <summary>ScaleY is the landing squash and breathing; Rotation the tilt (positive leans back).</summary>
    public const string Body = "body";

    /// <summary>Y is the head's offset from its rest height.</summary>
    public const string Head = "head";

    /// <summary>Rotation is the wing lift in degrees, 0 folded to 70 raised.</summary>
    public const string Wing = "wing";

    /// <summary>Rotation is the tail's wag in degrees.</summary>
    public const string Tail = "tail";

    /// <summary>ScaleY is how open the eyes are, 0 shut to 1 open.</summary>
    public const string Eye = "eye";

    /// <summary>Root of the "selected" rim; the game scales it to hide or show the rim.</summary>
    public const string Outline = "outline";

    /// <summary>Root of the "locked" rim.</summary>
    public const string OutlineLock = "outline_lock";

    public static readonly IReadOnlyList<string> OutlineParts = ["outline_1", "outline_2", "outline_3"];

    public static readonly IReadOnlyList<string> OutlineLockParts = ["outline_lock_1", "outline_lock_2", "outline_lock_3"];
}
