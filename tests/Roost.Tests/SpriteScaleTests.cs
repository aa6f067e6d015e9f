/*
 * Pins down how a transform is mapped to a paint scale: the expected factors lie on steps of the
 * square root of two, held between 0.0625 and 8.
 */
using System.Numerics;
using Roost.Backend;

namespace Roost.Tests;

public sealed class SpriteScaleTests
{
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.7f, 0f, 0.7071f)]
    [InlineData(1.1f, 0f, 1f)]
    [InlineData(1.2f, 0f, 1.4142f)]
    [InlineData(1.5f, 1.1f, 1.4142f)]
    [InlineData(1.8f, 0f, 2f)]
    [InlineData(-2f, 0.3f, 2f)]
    [InlineData(1e-6f, 0f, 0.0625f)]
    [InlineData(1000f, 0f, 8f)]
    public void A_transform_is_painted_at_the_bucket_nearest_its_largest_stretch(float scale, float radians, float expected)
    {
        // The y scale is half of x, so x decides, whatever the turn, shift or sign. Stretch 1.2 is
        // 0.53 of a step above 1 and rounds up to 1.4142; 1.1 is 0.28 and stays at 1.
        var m = Matrix3x2.CreateScale(scale, scale * 0.5f) * Matrix3x2.CreateRotation(radians) * Matrix3x2.CreateTranslation(30, -40);
        Assert.Equal(expected, SpriteScale.Factor(SpriteScale.Bucket(m)), 3);
    }

    [Fact]
    public void A_broken_transform_gets_the_smallest_bucket()
    {
        var m = new Matrix3x2(float.NaN, 0, 0, float.NaN, 0, 0);
        Assert.Equal(SpriteScale.MinBucket, SpriteScale.Bucket(m));
    }
}
