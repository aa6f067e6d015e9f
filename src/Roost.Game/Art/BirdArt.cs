using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Every picture a bird is made of (<see cref="BirdPart"/>), painted in the bird's own frame:
/// facing right, feet at the origin, y up, scale 1. Holds no state, so one serves every game.
/// </summary>
public sealed class BirdArt : ISpriteArt
{
    public static BirdArt Instance { get; } = new();

    private static readonly Color ShadowColor = new(40, 30, 20, 40);

    // Tuned to hold each part in every look, with a little room; a test checks they do.
    private static readonly SpriteBounds[] Bounds =
    [
        Box(-21f, -4.5f, 21f, 5.5f),    // shadow
        Box(-60f, -13f, 31f, 52f),      // body rim
        Box(-17f, 15f, 37f, 74f),       // head rim
        Box(-31f, -28f, 17f, 19f),      // wing rim
        Box(-22f, -18f, 7f, 11f),       // far wing
        Box(-52f, -3f, 23f, 44f),       // legs, tail, body's rim
        Box(-12f, 24f, 23f, 68f),       // head top, head's rim
        Box(-21f, 4f, 21f, 42f),        // body
        Box(-6f, 25f, 21f, 53f),        // head
        Box(-21f, 6f, 22f, 42f),        // belly and marks
        Box(-23f, -20f, 8f, 11f),       // near wing
        Box(-10f, 17f, 27f, 58f),       // face
        Box(-7f, -6f, 7f, 10.5f),       // padlock
    ];

    private BirdArt()
    {
    }

    public int Version => 1;

    public SpriteBounds BoundsOf(SpriteKey key) => (uint)key.Part < BirdPart.Count ? Bounds[key.Part] : default;

    public void Paint(IRenderer r, SpriteKey key)
    {
        switch (key.Part)
        {
            case BirdPart.Shadow:
                r.FillEllipse(new Vector2(0f, 0.5f), new Vector2(20f, 4.6f), 0f, ShadowColor);
                r.FillEllipse(new Vector2(0f, 0.5f), new Vector2(13f, 3f), 0f, ShadowColor);
                return;
            case BirdPart.RimBody or BirdPart.RimHead or BirdPart.RimWing:
                BirdRimPainter.Paint(r, key.Part, key.Variant, (BirdMark)key.Look);
                return;
            case BirdPart.Padlock:
                BirdWearPainter.PaintPadlock(r);
                return;
        }

        ref readonly var look = ref BirdPalette.AtIndex(key.Look);
        switch (key.Part)
        {
            case BirdPart.FarWing:
                BirdWingPainter.PaintFar(BirdCanvas.Around(r, look, BirdWingPainter.FarShoulder));
                break;
            case BirdPart.NearWing:
                BirdWingPainter.PaintNear(BirdCanvas.Around(r, look, BirdWingPainter.NearShoulder));
                break;
            case BirdPart.Back:
                BirdBodyPainter.Back(BirdCanvas.AtFeet(r, look));
                break;
            case BirdPart.HeadBack:
                BirdBodyPainter.HeadBack(BirdCanvas.AtFeet(r, look));
                break;
            case BirdPart.BodyFill:
                BirdBodyPainter.BodyFill(BirdCanvas.AtFeet(r, look));
                break;
            case BirdPart.HeadFill:
                BirdBodyPainter.HeadFill(BirdCanvas.AtFeet(r, look));
                break;
            case BirdPart.BodyFront:
                BirdBodyPainter.BodyFront(BirdCanvas.AtFeet(r, look));
                break;
            case BirdPart.Face:
                {
                    var c = BirdCanvas.AtFeet(r, look);
                    BirdWearPainter.DrawBowTie(c);
                    BirdFacePainter.Draw(c, key.Variant);
                    BirdWearPainter.DrawBow(c);
                    break;
                }
        }
    }

    private static SpriteBounds Box(float minX, float minY, float maxX, float maxY) =>
        new(new Vector2(minX, minY), new Vector2(maxX, maxY));
}
