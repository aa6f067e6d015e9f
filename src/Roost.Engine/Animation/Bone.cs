namespace Roost.Engine.Animation;

/// <summary>
/// One bone of a live skeleton: its current local values and who drives them. In
/// <see cref="BoneMode.Follow"/> the animation state rewrites the values on every
/// apply (setup pose where no animation touches them); in
/// <see cref="BoneMode.Override"/> whatever the game set stays until it sets the bone
/// back to follow.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public string Name => Data.Name;

    public Bone? Parent { get; }

    public BoneMode Mode { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>Takes the bone away from the animation and sets the given values; the rest stay as they are.</summary>
    public void Override(float? x = null, float? y = null, float? rotation = null, float? scaleX = null, float? scaleY = null)
    {
        Mode = BoneMode.Override;
        X = x ?? X;
        Y = y ?? Y;
        Rotation = rotation ?? Rotation;
        ScaleX = scaleX ?? ScaleX;
        ScaleY = scaleY ?? ScaleY;
    }

    /// <summary>Hands the bone back to the animation; it takes the animated values on the next apply.</summary>
    public void Follow() => Mode = BoneMode.Follow;

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    public float Get(BoneProperty property) => property switch
    {
        BoneProperty.X => X,
        BoneProperty.Y => Y,
        BoneProperty.Rotation => Rotation,
        BoneProperty.ScaleX => ScaleX,
        BoneProperty.ScaleY => ScaleY,
        _ => throw new ArgumentOutOfRangeException(nameof(property), property, null),
    };

    internal void Set(BoneProperty property, float value)
    {
        switch (property)
        {
            case BoneProperty.X: X = value; break;
            case BoneProperty.Y: Y = value; break;
            case BoneProperty.Rotation: Rotation = value; break;
            case BoneProperty.ScaleX: ScaleX = value; break;
            case BoneProperty.ScaleY: ScaleY = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(property), property, null);
        }
    }
}
