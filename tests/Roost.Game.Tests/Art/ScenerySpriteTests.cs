/*
 * Checks the branch and sky pictures in two ways: the art painted directly from a key, and the
 * painters that place those pictures on the screen. The art tests hand their key to SpriteAssert,
 * which does the painting and comparing. The painter tests draw into a RecordingRenderer and read
 * the sprite's key and matrix back from it.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.Tests.Progression;

namespace Roost.Game.Tests.Art;

/// <summary>Branches and the sky are a few sprites; each picture paints inside its bounds and the same each time.</summary>
public sealed class ScenerySpriteTests
{
    /// <summary>
    /// Gives one row for each picture of each branch type in the shipped catalogue, so a new
    /// picture there is tested without a change here. The type travels as an int and is cast back
    /// in the test.
    /// </summary>
    public static TheoryData<int, int> Pictures()
    {
        var data = new TheoryData<int, int>();
        foreach (var set in ShippedCatalogues.Branches().GetBranchDataSuport(0)!.lsDataSuports)
        {
            for (var i = 0; i < set.lsBranhs.Count; i++)
            {
                data.Add((int)set.typeBranch, i);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_branch_picture_paints_inside_its_bounds_the_same_way_each_time(int type, int index)
    {
        var picture = ShippedCatalogues.Branches().GetBranchDataSuport(0)!.GetDataSuport((TypeBranch)type)!.GetSpecialData(index)!;
        var pose = BranchPose.Between(Vector2.Zero, new Vector2(300f, 0f), picture.look.thumbnail, false);
        (pose.Grain, pose.ThicknessScale, pose.DecorShift) = (picture.look.grain, picture.scale.Y, picture.offset.X);
        // Length 0 is the edge case: even a branch with no length must paint something and stay in
        // its box.
        foreach (var length in new[] { 0, 60, 233, 410 })
        {
            var key = BranchArt.KeyOf(pose, length);
            SpriteAssert.PaintsInsideItsBounds(BranchArt.Instance, key);
        }
    }

    [Theory]
    [InlineData(BackgroundArt.SunGlow)]
    [InlineData(BackgroundArt.SunCore)]
    [InlineData(BackgroundArt.Cloud)]
    public void Every_sky_picture_paints_inside_its_bounds_the_same_way_each_time(int part) =>
        SpriteAssert.PaintsInsideItsBounds(BackgroundArt.Instance, new SpriteKey(part));

    [Theory]
    [InlineData(-270f, 0f, -30f, false)]
    [InlineData(270f, 40f, 30f, true)]
    [InlineData(-200f, -100f, 120f, false)]
    public void A_branch_sprite_keeps_its_open_end_where_the_pose_puts_it(float closedX, float y, float openX, bool right)
    {
        var pose = BranchPose.Between(new Vector2(closedX, y), new Vector2(openX, y), 2, right);
        pose.Scale = 1.3f;
        var r = new RecordingRenderer();

        BranchPainter.Draw(r, pose);

        var (art, key, m, _) = Assert.Single(r.Sprites);
        Assert.IsType<BranchArt>(art);
        // The key's variant is the branch length in the picture's own units, so this point is the
        // far end of the wood and the origin is the closed end.
        var open = Vector2.Transform(new Vector2(key.Variant, 0f), m);
        Assert.Equal(openX, open.X, 3);
        Assert.Equal(y, open.Y, 3);
        // The open end must be exact, while the closed end takes up the rounding of a whole-number
        // length: half a unit at scale 1.3 is 0.65. In the first row 240 / 1.3 is 184.6, and a
        // length of 185 spans 240.5, which is 0.5 off.
        Assert.InRange(MathF.Abs(Vector2.Transform(Vector2.Zero, m).X - closedX), 0f, 0.65f);
        Assert.True(m.M22 > 0f, "the wood hangs below the perch line on either side");
    }

    [Fact]
    public void The_sky_is_two_gradients_and_sprites_and_its_clouds_drift()
    {
        var early = new RecordingRenderer();
        var late = new RecordingRenderer();

        BackgroundPainter.Draw(early, 0f);
        BackgroundPainter.Draw(late, 10f);

        Assert.Equal(2, early.Shapes.Count());
        Assert.All(early.Shapes, s => Assert.StartsWith("gradient", s));
        // M31 is the sideways shift of the matrix, so this compares where the clouds stand at 0
        // and at 10.
        var clouds = early.Sprites.Where(s => s.Key.Part == BackgroundArt.Cloud).Select(s => s.Transform.M31);
        var drifted = late.Sprites.Where(s => s.Key.Part == BackgroundArt.Cloud).Select(s => s.Transform.M31);
        Assert.Equal(5, clouds.Count());
        Assert.NotEqual(clouds, drifted);
    }
}
