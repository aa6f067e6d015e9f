/*
 * Checks the drawn bird from three sides: where its sprites land, how its pictures change over
 * time, and what drawing costs. Most tests build a BirdPose, hand it to BirdPainter.Draw with a
 * renderer that only records, and then read back boxes, sprite keys or transforms. KeysOf lists
 * the sprite keys a piece is tested with, so the pictures can be painted without drawing a whole
 * bird. Frames does the opposite: it runs a BirdBody through an animation and samples the drawn
 * sprites at each step.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Art;
using Roost.Game.Gameplay;

namespace Roost.Game.Tests.Art;

/// <summary>A bird is a handful of sprites placed by its pose; the pictures stay where the shapes used to be.</summary>
public sealed class BirdSpriteTests
{
    /// <summary>
    /// Away from the origin on purpose: the box test subtracts it again, so a sprite that ignored
    /// the bird's position would fall outside the expected box.
    /// </summary>
    private static readonly Vector2 At = new(100f, -50f);

    // The last four numbers are the box the bird filled when it was painted shape by shape, around its feet.
    [Theory]
    [InlineData(0, 0, true, 1f, 1f, 0f, 0f, 0f, 1f, false, BirdOutline.None, -30.3f, -4.1f, 27.6f, 52.9f)]
    [InlineData(1, 1, false, 1f, 1f, 0f, 0f, 0f, 1f, false, BirdOutline.Selected, -35.4f, -12.2f, 39.1f, 72.3f)]
    [InlineData(3, 0, true, 0.8f, 0.78f, 4f, -2.2f, 20f, 0.6f, false, BirdOutline.Locked, -49.5f, -6.7f, 27.0f, 37.5f)]
    [InlineData(8, 1, false, 1.2f, 1.12f, -6f, 1f, 70f, 1f, false, BirdOutline.Selected, -45.1f, -15.7f, 41.6f, 90.1f)]
    [InlineData(5, 0, true, 1f, 0.95f, -5f, -3.5f, 0f, 0f, true, BirdOutline.None, -29.5f, -4.1f, 30.7f, 46.7f)]
    [InlineData(-1, 0, true, 0.5f, 1f, 0f, 0f, 0f, 1f, false, BirdOutline.None, -15.1f, -2.0f, 13.8f, 26.5f)]
    [InlineData(9, 1, false, 1f, 1f, 0f, 0f, 45f, 1f, false, BirdOutline.Locked, -31.4f, -8.2f, 35.1f, 57.9f)]
    [InlineData(2, 1, true, 1f, 1.04f, 0f, 0.6f, 3f, 0.3f, false, BirdOutline.None, -29.7f, -4.1f, 27.1f, 55.2f)]
    public void A_birds_sprites_cover_the_box_its_shapes_did(
        int kind, int skin, bool right, float scale, float squash, float tilt, float bob, float wing, float eye, bool asleep,
        BirdOutline outline, float minX, float minY, float maxX, float maxY)
    {
        var pose = BirdPose.Standing(At, kind, skin, right);
        (pose.Scale, pose.Squash, pose.BodyTilt, pose.HeadBob, pose.WingAngle, pose.EyeOpen, pose.Asleep, pose.Outline) =
            (scale, squash, tilt, bob, wing, eye, asleep, outline);
        var r = new FiniteCheckingRenderer();

        BirdPainter.Draw(r, pose);

        // Sprite boxes are a little roomier than the shapes in them, never smaller.
        var slack = 12f * scale;
        // Each edge may lie up to slack outside the old box but at most 0.5 inside it. In the
        // first row scale is 1, so slack is 12 and the left edge must fall between -42.3 and
        // -29.8; at scale 0.5 slack shrinks to 6.
        Assert.InRange(r.Min.X - At.X, minX - slack, minX + 0.5f);
        Assert.InRange(r.Min.Y - At.Y, minY - slack, minY + 0.5f);
        Assert.InRange(r.Max.X - At.X, maxX - 0.5f, maxX + slack);
        Assert.InRange(r.Max.Y - At.Y, maxY - 0.5f, maxY + slack);
        // The renderer counts shapes and sprites alike, so this bounds all the draw calls for one
        // bird.
        Assert.InRange(r.Calls, 8, 14);
    }

    public static TheoryData<int> Parts() => new(Enumerable.Range(0, BirdPiece.Count));

    [Theory]
    [MemberData(nameof(Parts))]
    public void Every_bird_picture_paints_inside_its_bounds_the_same_way_each_time(int part)
    {
        // The theory passes only the piece number, and the keys are expanded here, so one failing
        // key fails the case for its whole piece.
        foreach (var key in KeysOf(part))
        {
            SpriteAssert.PaintsInsideItsBounds(BirdArt.Instance, key);
        }
    }

    [Fact]
    public void Idle_birds_breathe_and_blink_and_flying_birds_beat_their_wings()
    {
        var idle = Frames(BirdRig.Idle, 2f);
        // The eye is drawn as stepped pictures, so a blink shows in the face's variant: both end
        // steps, 0 and EyeSteps, must turn up within the two seconds.
        Assert.Contains(0, idle.Select(f => f.Eye));
        Assert.Contains(BirdFacePainter.EyeSteps, idle.Select(f => f.Eye));
        Assert.InRange(idle.Max(f => f.HeadY) - idle.Min(f => f.HeadY), 0.4f, 2f);

        var flight = Frames(BirdRig.Fly, 0.3f);
        Assert.All(flight, f => Assert.True(f.FarWing, "a flapping bird shows its far wing"));
        // The spread between the wing's extreme angles in degrees, not the angle itself, so the
        // pose the beat starts from does not matter.
        Assert.InRange(flight.Max(f => f.WingTurn) - flight.Min(f => f.WingTurn), 45f, 60f);
    }

    [Fact]
    public void Locked_birds_wear_a_padlock_and_their_rim_follows_the_head()
    {
        var pose = BirdPose.Standing(At, 4);
        pose.Outline = BirdOutline.Locked;
        pose.HeadBob = -3f;
        var r = new RecordingRenderer();

        BirdPainter.Draw(r, pose);

        // Single also fails when a piece is missing or drawn twice.
        var head = r.Sprites.Single(s => s.Key.Part == BirdPiece.HeadFill).Transform;
        Assert.Equal(head, r.Sprites.Single(s => s.Key.Part == BirdPiece.RimHead).Transform);
        // M32 is the vertical shift of the transform: -50 for the bird plus -3 of head bob gives
        // -53.
        Assert.Equal(At.Y - 3f, head.M32, 3);
        Assert.Single(r.Sprites, s => s.Key.Part == BirdPiece.Padlock);
        // Equals 2 * GrowSteps - 1, the highest rim variant that KeysOf lists.
        Assert.Equal(BirdRimPainter.GrowSteps + BirdRimPainter.GrowSteps - 1, r.Sprites.Single(s => s.Key.Part == BirdPiece.RimBody).Key.Variant);
    }

    [Fact]
    public void Drawing_and_painting_a_bird_allocates_nothing()
    {
        // The recorder paints every sprite through its transform, as the window does before its atlas.
        var r = new Gameplay.ExtentRecorder();
        var pose = BirdPose.Standing(At, 1, 1);
        (pose.Outline, pose.WingAngle) = (BirdOutline.Locked, 40f);
        // One draw before measuring, so that first-use costs such as static set-up are not
        // counted.
        BirdPainter.Draw(r, pose);

        // Counts this thread only, so tests running in parallel do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // Kind and eye opening change on each pass, so the zero must hold across different
            // pictures and not just for one repeated key.
            pose.Kind = i % BirdPalette.KindCount;
            pose.EyeOpen = i / 100f;
            BirdPainter.Draw(r, pose);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The third number of a key depends on the piece: a BirdMark for the three rim pieces, a look
    /// index for the others. A piece keyed in a new way needs its own branch here, or its pictures
    /// go unchecked.
    /// </summary>
    private static IEnumerable<SpriteKey> KeysOf(int part)
    {
        if (part is BirdPiece.RimBody or BirdPiece.RimHead or BirdPiece.RimWing)
        {
            foreach (var mark in Enum.GetValues<BirdMark>())
            {
                for (var variant = 0; variant < 2 * BirdRimPainter.GrowSteps; variant++)
                {
                    yield return new SpriteKey(part, variant, (int)mark);
                }
            }

            yield break;
        }

        // The upper bound is included, so the look at UnknownIndex is painted too.
        for (var look = 0; look <= BirdPalette.UnknownIndex; look++)
        {
            var variants = part == BirdPiece.Face ? BirdFacePainter.EyeSteps : 0;
            for (var variant = 0; variant <= variants; variant++)
            {
                yield return new SpriteKey(part, variant, look);
            }
        }
    }

    /// <summary>
    /// Steps the body at 60 frames a second, about 120 samples for two seconds. The bird stands at
    /// the origin at scale 1, so the face's M32 is the head's own height.
    /// </summary>
    private static List<(int Eye, float HeadY, bool FarWing, float WingTurn)> Frames(string animation, float seconds)
    {
        var body = new BirdBody();
        body.SetAnimation(animation, true);
        var frames = new List<(int, float, bool, float)>();
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            body.Update(1f / 60f);
            var r = new RecordingRenderer();
            BirdPainter.Draw(r, body.ToPose(Vector2.Zero, 1f, 3, BirdOutline.None, t));
            Assert.Empty(r.Shapes);
            var face = r.Sprites.Single(s => s.Key.Part == BirdPiece.Face);
            var wing = r.Sprites.Single(s => s.Key.Part == BirdPiece.NearWing).Transform;
            // A turned transform holds cosine in M11 and sine in M12 (times the same scale), so
            // Atan2 recovers the wing's angle whatever its size.
            frames.Add((face.Key.Variant, face.Transform.M32, r.Sprites.Any(s => s.Key.Part == BirdPiece.FarWing),
                MathF.Atan2(wing.M12, wing.M11) * (180f / MathF.PI)));
        }

        return frames;
    }
}
