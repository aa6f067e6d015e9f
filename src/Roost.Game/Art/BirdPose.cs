using System.Numerics;

namespace Roost.Game.Art;

/// <summary>
/// Everything needed to paint one bird this frame. The game's animation layer
/// fills it; the painter only reads it. Angles are degrees in the bird's own
/// frame, so the same numbers work whichever way it faces.
/// </summary>
public struct BirdPose
{
    /// <summary>Where the feet touch the perch, in design units.</summary>
    public Vector2 Position;

    /// <summary>1 draws a bird about 56 design units tall.</summary>
    public float Scale;

    public bool FacingRight;

    /// <summary>0..9; anything else paints a neutral grey bird.</summary>
    public int Kind;

    /// <summary>0 is "skin-1", 1 is "skin-2".</summary>
    public int Skin;

    /// <summary>0 folded, up to about 70 raised for a flap.</summary>
    public float WingAngle;

    /// <summary>Positive leans the head back, negative pecks forward; pivots on the feet.</summary>
    public float BodyTilt;

    /// <summary>1 normal, below 1 squashed on landing, above 1 stretched; volume is kept.</summary>
    public float Squash;

    /// <summary>Extra head height in design units (breathing, pecking, looking up).</summary>
    public float HeadBob;

    /// <summary>0 closed .. 1 open.</summary>
    public float EyeOpen;

    /// <summary>Closed eyes (the "z"s are the sleep effect's, <see cref="SleepZPainter"/>).</summary>
    public bool Asleep;

    public float Alpha;

    public BirdOutline Outline;

    /// <summary>0..1 grows the rim in, so a selection can pop.</summary>
    public float OutlineScale;

    /// <summary>Seconds of game time, for small details that drift on their own.</summary>
    public float Time;

    /// <summary>A visible, upright, eyes-open bird; set the rest as needed.</summary>
    public static BirdPose Standing(Vector2 position, int kind, int skin = 0, bool facingRight = true) => new()
    {
        Position = position,
        Scale = 1f,
        FacingRight = facingRight,
        Kind = kind,
        Skin = skin,
        Squash = 1f,
        EyeOpen = 1f,
        Alpha = 1f,
        OutlineScale = 1f,
    };
}
