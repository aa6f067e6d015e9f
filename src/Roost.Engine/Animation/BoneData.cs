namespace Roost.Engine.Animation;

/// <summary>
/// A bone's name, parent and setup pose. Values are local to the parent; rotation in
/// degrees counter-clockwise. Immutable, shared by every skeleton built from the data.
/// </summary>
public sealed record BoneData(
    string Name,
    string? Parent = null,
    float X = 0,
    float Y = 0,
    float Rotation = 0,
    float ScaleX = 1,
    float ScaleY = 1)
{
    /// <summary>The setup value of one property.</summary>
    public float Get(BoneProperty property) => property switch
    {
        BoneProperty.X => X,
        BoneProperty.Y => Y,
        BoneProperty.Rotation => Rotation,
        BoneProperty.ScaleX => ScaleX,
        BoneProperty.ScaleY => ScaleY,
        _ => throw new ArgumentOutOfRangeException(nameof(property), property, null),
    };
}
