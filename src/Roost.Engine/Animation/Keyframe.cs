namespace Roost.Engine.Animation;

/// <summary>A value at a time; <paramref name="Interpolation"/> describes the way to the next key.</summary>
public readonly record struct Keyframe(float Time, float Value, Interpolation Interpolation = Interpolation.Smooth);
