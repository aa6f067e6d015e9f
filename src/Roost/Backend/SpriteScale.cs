using System.Numerics;

namespace Roost.Backend;

/// <summary>
/// Sprites are painted at a few scales, steps of the square root of two apart: a sprite is
/// never magnified by more than that, and a tween of its size repaints it only a few times.
/// </summary>
public static class SpriteScale
{
    public const int MinBucket = -8;
    public const int MaxBucket = 6;

    /// <summary>The bucket whose scale is the transform's largest stretch or just above it.</summary>
    public static int Bucket(in Matrix3x2 transform)
    {
        float sx = MathF.Sqrt(transform.M11 * transform.M11 + transform.M12 * transform.M12);
        float sy = MathF.Sqrt(transform.M21 * transform.M21 + transform.M22 * transform.M22);
        float s = MathF.Max(sx, sy);
        if (!(s > 0f) || float.IsInfinity(s))
        {
            return MinBucket;
        }

        // A hair of slack so a scale of exactly one step is not rounded up to the next.
        int bucket = (int)MathF.Ceiling(MathF.Log2(s) * 2f - 1e-3f);
        return Math.Clamp(bucket, MinBucket, MaxBucket);
    }

    public static float Factor(int bucket) => MathF.Pow(2f, bucket * 0.5f);
}
