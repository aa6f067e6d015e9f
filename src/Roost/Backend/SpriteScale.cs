using System.Numerics;

namespace Roost.Backend;

/// <summary>
/// Sprites are painted at a few scales, steps of the square root of two apart: the nearest
/// step is used, so a sprite is magnified by at most about 1.19 (the board is painted at twice
/// its shown size, which hides that), and a tween of its size repaints it only a few times.
/// </summary>
public static class SpriteScale
{
    public const int MinBucket = -8;
    public const int MaxBucket = 6;

    /// <summary>The bucket whose scale is nearest the transform's largest stretch.</summary>
    public static int Bucket(in Matrix3x2 transform)
    {
        float sx = MathF.Sqrt(transform.M11 * transform.M11 + transform.M12 * transform.M12);
        float sy = MathF.Sqrt(transform.M21 * transform.M21 + transform.M22 * transform.M22);
        float s = MathF.Max(sx, sy);
        if (!(s > 0f) || float.IsInfinity(s))
        {
            return MinBucket;
        }

        // Nearest in steps: a bird that breathes just above its size keeps one picture.
        int bucket = (int)MathF.Round(MathF.Log2(s) * 2f);
        return Math.Clamp(bucket, MinBucket, MaxBucket);
    }

    public static float Factor(int bucket) => MathF.Pow(2f, bucket * 0.5f);
}
