/*
 * Feeds the bird, branch, background and hand painters values at or beyond the edge of normal use,
 * such as zero scale, zero length and indexes out of range. The FiniteCheckingRenderer does the
 * real checking while the painters run; the asserts at the end only ask whether anything was
 * drawn.
 */
using System.Numerics;
using Roost.Game.Art;

namespace Roost.Game.Tests.Art;

/// <summary>Poses the animation layer can produce at its extremes must still paint sane numbers.</summary>
public sealed class PainterRobustnessTests
{
    [Theory]
    [InlineData(0f, 1f, 0f, false)]     // scale not set yet
    [InlineData(1f, 0f, 0f, true)]      // squash not set yet
    [InlineData(1f, 3f, 200f, false)]   // overshooting tween
    [InlineData(0.5f, 0.3f, 70f, true)]
    public void Birds_paint_finite_shapes_for_every_kind_look_and_rim(float scale, float squash, float wing, bool asleep)
    {
        var r = new FiniteCheckingRenderer();
        foreach (var outline in new[] { BirdOutline.None, BirdOutline.Selected, BirdOutline.Locked })
        {
            // Runs from -1 to KindCount inclusive, one step past each end of the known kinds,
            // which must paint something finite instead of failing.
            for (var kind = -1; kind <= BirdPalette.KindCount; kind++)
            {
                for (var skin = 0; skin < BirdPalette.SkinCount; skin++)
                {
                    // Even kinds face right and odd ones left, -1 included, since -1 % 2 is -1 in
                    // C#. Both directions are covered without another loop.
                    var pose = BirdPose.Standing(new Vector2(10f, -20f), kind, skin, kind % 2 == 0);
                    pose.Scale = scale;
                    pose.Squash = squash;
                    pose.WingAngle = wing;
                    pose.Asleep = asleep;
                    pose.Outline = outline;
                    pose.BodyTilt = -30f;
                    pose.Time = 12.3f;
                    BirdPainter.Draw(r, pose);
                }
            }
        }

        Assert.True(r.Calls > 0);
    }

    [Fact]
    public void A_faded_out_bird_draws_nothing()
    {
        var r = new FiniteCheckingRenderer();
        var pose = BirdPose.Standing(Vector2.Zero, 2);
        pose.Alpha = 0f;

        BirdPainter.Draw(r, pose);

        // Zero calls, so a bird with no alpha is skipped altogether and not sent as transparent
        // sprites.
        Assert.Equal(0, r.Calls);
    }

    [Theory]
    [InlineData(-270f, 0f, -30f, 1, false)]
    [InlineData(270f, 0f, 30f, 4, true)]
    [InlineData(100f, 100f, 100f, 2, false)] // zero length, as a stand is first laid out
    [InlineData(-270f, 0f, 200f, 99, true)]  // thumbnail out of range
    public void Branches_paint_finite_shapes(float closedX, float closedY, float openX, int thumbnail, bool right)
    {
        var r = new FiniteCheckingRenderer();
        // Both ends share closedY, so the branch is level; in the third row they also share X,
        // which leaves no direction to work out a turn from.
        var pose = BranchPose.Between(new Vector2(closedX, closedY), new Vector2(openX, closedY), thumbnail, right);
        pose.Scale = 0f;

        BranchPainter.Draw(r, pose);
        // A very large value, to show that the result stays finite far from the usual range.
        BackgroundPainter.Draw(r, 1e6f);
        HandPointerPainter.Draw(r, Vector2.Zero, 7.7f, 1f);

        Assert.True(r.Calls > 0);
    }
}
