namespace Roost.Engine.Animation;

/// <summary>How a timeline moves from one keyframe to the next.</summary>
public enum Interpolation
{
    /// <summary>Straight line between the two values.</summary>
    Linear,

    /// <summary>Eases out of the first value and into the second (smoothstep).</summary>
    Smooth,

    /// <summary>Holds the first value until the next key's time.</summary>
    Stepped,
}
