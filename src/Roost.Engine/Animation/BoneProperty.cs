namespace Roost.Engine.Animation;

/// <summary>A local value of a bone that a timeline can animate.</summary>
public enum BoneProperty
{
    X,
    Y,

    /// <summary>Degrees, counter-clockwise.</summary>
    Rotation,
    ScaleX,
    ScaleY,
}
