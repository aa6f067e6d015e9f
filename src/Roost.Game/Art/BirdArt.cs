/*
 * Turns a sprite key into one layer of a bird: BoundsOf gives the box a picture may fill and Paint
 * draws it, handing nearly all the shapes to the body, wing, face, pattern, rim and wear painters.
 * Both read the key the same way, so a change to what a piece draws may need its box changed too.
 * Part picks the piece, Variant matters to the rims and the face, and Look is a palette index
 * except for the rims, where it is a BirdMark. Wings are painted around their shoulder rather than
 * the feet.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Every picture a bird is made of (<see cref="BirdPiece"/>), painted in the bird's own frame:
/// facing right, feet at the origin, y up, scale 1. Holds no state, so one serves every game.
/// </summary>
public sealed class BirdArt : ISpriteArt
{
    /// <summary>
    /// Static fields initialise in textual order, so this instance is built before the colour and
    /// the bounds table below; the constructor must not read them.
    /// </summary>
    public static BirdArt Instance { get; } = new();

    private static readonly Color ShadowColor = new(40, 30, 20, 40);

    // Measured to hold each part in its plainest look, with a unit of room; longer tails, crests,
    // tufts and costumes widen them below. A test checks every picture fits.
    private static readonly SpriteBounds[] Bounds =
    [
        Box(-21f, -5f, 21f, 6f),            // shadow
        Box(-40f, -13f, 31f, 52f),          // body rim
        Box(-16.5f, 15f, 36.5f, 63f),       // head rim
        Box(-30f, -25.5f, 15.5f, 16.5f),    // wing rim
        Box(-21.5f, -13.5f, 5.5f, 7.5f),    // far wing
        Box(-31.5f, -3f, 22f, 43f),         // legs, tail, body's rim
        Box(-7.5f, 24f, 22.5f, 54f),        // head top, head's rim
        Box(-20.5f, 4.5f, 20.5f, 41.5f),    // body
        Box(-6f, 20f, 21.5f, 52.5f),        // head
        Box(-12.5f, 5f, 21f, 38f),          // belly and marks
        Box(-21f, -16.5f, 6.5f, 7.5f),      // near wing
        Box(1f, 30f, 28.5f, 46.5f),         // face
        Box(-7f, -6f, 7f, 10.5f),           // padlock
    ];

    private BirdArt()
    {
    }

    public int Version => 1;

    public SpriteBounds BoundsOf(SpriteKey key)
    {
        // The cast turns a negative part into a huge number, so one comparison rejects both ends
        // before the table is indexed by part. The table's rows must therefore stay in BirdPiece
        // order.
        if ((uint)key.Part >= BirdPiece.Count)
        {
            return default;
        }

        var b = Bounds[key.Part];
        var rim = key.Part is BirdPiece.RimBody or BirdPiece.RimHead or BirdPiece.RimWing;
        // A rim's Look already is the mark, so birds sharing a mark can share a rim; looking it up
        // in the palette would fetch an unrelated bird.
        var mark = rim ? (BirdMark)key.Look : BirdPalette.AtIndex(key.Look).Mark;
        var wear = rim ? BirdAccessory.None : BirdPalette.AtIndex(key.Look).Accessory;
        // The first matching arm wins, so the accessory arms must allow for a wide face mark
        // themselves. The eye mask reaches x = 9.5 - 10.5 = -1, hence a left edge of -2 with a bow
        // tie instead of the table's 1; the other accessories' boxes already start further left.
        return (key.Part, mark, wear) switch
        {
            (BirdPiece.RimBody, BirdMark.LongTail, _) => Box(-59f, b.Min.Y, b.Max.X, b.Max.Y),
            (BirdPiece.RimHead, BirdMark.Crest, _) => Box(b.Min.X, b.Min.Y, b.Max.X, 73.5f),
            (BirdPiece.RimHead, BirdMark.WingTipsAndTuft, _) => Box(b.Min.X, b.Min.Y, b.Max.X, 69.5f),
            (BirdPiece.Back, BirdMark.LongTail, _) => Box(-51.5f, b.Min.Y, b.Max.X, b.Max.Y),
            (BirdPiece.HeadBack, BirdMark.Crest, _) => Box(-10.5f, b.Min.Y, b.Max.X, 69f),
            (BirdPiece.HeadBack, BirdMark.WingTipsAndTuft, _) => Box(b.Min.X, b.Min.Y, b.Max.X, 60.5f),
            (BirdPiece.BodyFront, BirdMark.StripedBack, _) => Box(-19.5f, b.Min.Y, b.Max.X, 41.5f),
            (BirdPiece.Face, _, BirdAccessory.Bow) => Box(-9f, b.Min.Y, b.Max.X, 57.5f),
            (BirdPiece.Face, _, BirdAccessory.BowTie) => Box(mark is BirdMark.EyeMask or BirdMark.RedCheek ? -2f : b.Min.X, 16f, b.Max.X, b.Max.Y),
            (BirdPiece.Face, _, BirdAccessory.Scarf) => Box(-5f, 13f, b.Max.X, b.Max.Y),
            (BirdPiece.Face, _, BirdAccessory.Glasses) => Box(-4.5f, b.Min.Y, b.Max.X, 47f),
            (BirdPiece.Face, _, BirdAccessory.Flower) => Box(-6.5f, b.Min.Y, b.Max.X, 56.5f),
            (BirdPiece.Face, _, BirdAccessory.TopHat) => Box(-5.5f, b.Min.Y, b.Max.X, 67.5f),
            (BirdPiece.Face, _, BirdAccessory.StrawHat) => Box(-9.5f, b.Min.Y, b.Max.X, 60.5f),
            (BirdPiece.Face, _, BirdAccessory.Beanie) => Box(-7f, b.Min.Y, b.Max.X, 65f),
            (BirdPiece.Face, _, BirdAccessory.Crown) => Box(-5f, b.Min.Y, b.Max.X, 63f),
            (BirdPiece.Face, _, BirdAccessory.Headphones) => Box(-6f, b.Min.Y, b.Max.X, 57f),
            (BirdPiece.Face, BirdMark.EyeMask or BirdMark.RedCheek, _) => Box(-2f, b.Min.Y, b.Max.X, b.Max.Y),
            _ => b,
        };
    }

    public void Paint(IRenderer r, SpriteKey key)
    {
        switch (key.Part)
        {
            case BirdPiece.Shadow:
                // Two translucent ellipses overlap, so the middle comes out darker than the edge.
                r.FillEllipse(new Vector2(0f, 0.5f), new Vector2(20f, 4.6f), 0f, ShadowColor);
                r.FillEllipse(new Vector2(0f, 0.5f), new Vector2(13f, 3f), 0f, ShadowColor);
                return;
            // Must return before the palette lookup below, because Look holds a mark here.
            case BirdPiece.RimBody or BirdPiece.RimHead or BirdPiece.RimWing:
                BirdRimPainter.Paint(r, key.Part, key.Variant, (BirdMark)key.Look);
                return;
            case BirdPiece.Padlock:
                BirdWearPainter.PaintPadlock(r);
                return;
        }

        ref readonly var look = ref BirdPalette.AtIndex(key.Look);
        switch (key.Part)
        {
            case BirdPiece.FarWing:
                // The frame is shifted by minus the shoulder, which puts the joint at the sprite's
                // origin so that turning the sprite turns the wing about it.
                BirdWingPainter.PaintFar(BirdCanvas.Around(r, look, BirdWingPainter.FarShoulder));
                break;
            case BirdPiece.NearWing:
                BirdWingPainter.PaintNear(BirdCanvas.Around(r, look, BirdWingPainter.NearShoulder));
                break;
            case BirdPiece.Back:
                BirdBodyPainter.Back(BirdCanvas.AtFeet(r, look));
                break;
            case BirdPiece.HeadBack:
                BirdBodyPainter.HeadBack(BirdCanvas.AtFeet(r, look));
                break;
            case BirdPiece.BodyFill:
                BirdBodyPainter.BodyFill(BirdCanvas.AtFeet(r, look));
                break;
            case BirdPiece.HeadFill:
                BirdBodyPainter.HeadFill(BirdCanvas.AtFeet(r, look));
                break;
            case BirdPiece.BodyFront:
                BirdBodyPainter.BodyFront(BirdCanvas.AtFeet(r, look));
                // Painted after the belly and body marks, so the chest pattern lies over them.
                BirdPatternPainter.Chest(BirdCanvas.AtFeet(r, look));
                break;
            case BirdPiece.Face:
                {
                    var c = BirdCanvas.AtFeet(r, look);
                    BirdWearPainter.DrawUnderFace(c);
                    // Variant is the eye step from BirdFacePainter.EyeVariant: 0 is shut, 4 of 8
                    // is half open. Wear is split around this call so that some of it sits beneath
                    // the eyes and beak and some on top.
                    BirdFacePainter.Draw(c, key.Variant);
                    BirdWearPainter.DrawOverFace(c);
                    break;
                }
        }
    }

    /// <summary>
    /// Arguments run left, bottom, right, top, as y points up.
    /// </summary>
    private static SpriteBounds Box(float minX, float minY, float maxX, float maxY) =>
        new(new Vector2(minX, minY), new Vector2(maxX, maxY));
}
