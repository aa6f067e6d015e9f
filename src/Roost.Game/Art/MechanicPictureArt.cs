/*
 * Paints the fixed drawings used on tutorial cards, choosing one by the key's part number alone.
 * BoundsOf gives the box for a part and Paint draws it about the origin at scale 1, either with a
 * method here or, for the cages, branch and key, through CagePicturePainter. Each drawing is built
 * back to front: shadow, dark or edge-coloured shape, smaller fill, then details, so moving a call
 * changes what covers what.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The still parts of the tutorial cards' pictures, at the size of a badge of
/// <see cref="MechanicPicturePainter.Radius"/>: the bomb (its count and spark are added over
/// it), the egg with its hammer, the alarm clock, the cage bars of each cage picture, the
/// branch and the key. Each is pivoted where the picture places it.
/// </summary>
public sealed class MechanicPictureArt : ISpriteArt
{
    /// <summary>
    /// These numbers travel in SpriteKey.Part. BoundsOf and Paint both switch on them, so a new
    /// part needs a look at both; a number without a case gets the large box and the bomb.
    /// </summary>
    public const int Bomb = 0;
    public const int Egg = 1;
    public const int Clock = 2;
    public const int BirdCage = 3;
    public const int BranchCage = 4;
    public const int Branch = 5;
    public const int Key = 6;

    private static readonly Color Outline = new(40, 36, 48);
    private static readonly Color BombBody = new(62, 66, 86);
    private static readonly Color BombCap = new(128, 134, 150);
    private static readonly Color Fuse = new(196, 154, 98);
    private static readonly Color EggEdge = new(196, 174, 140);
    private static readonly Color EggShell = new(252, 244, 226);
    private static readonly Color EggSpeck = new(222, 204, 170);
    private static readonly Color Crack = new(150, 118, 86);
    private static readonly Color Handle = new(160, 108, 62);
    private static readonly Color HammerHead = new(144, 150, 166);
    private static readonly Color ClockRed = new(226, 78, 66);
    private static readonly Color ClockFace = new(255, 252, 244);

    public static MechanicPictureArt Instance { get; } = new();

    private MechanicPictureArt() { }

    public int Version => 0;

    /// <summary>
    /// Half sizes about the pivot. The clock's bells reach 5.5 + 4.6 = 10.1 across and 7 + 4.6 =
    /// 11.6 up, which fits in 14 by 16.
    /// </summary>
    public SpriteBounds BoundsOf(SpriteKey key) => key.Part switch
    {
        Clock => SpriteBounds.Around(14f, 16f),
        Key => SpriteBounds.Around(30f, 30f),
        _ => SpriteBounds.Around(MechanicPicturePainter.Radius + 6f, MechanicPicturePainter.Radius + 6f),
    };

    public void Paint(IRenderer r, SpriteKey key)
    {
        var at = Vector2.Zero;
        switch (key.Part)
        {
            case Egg:
                PaintEgg(r, at, 1f);
                break;
            case Clock:
                PaintClock(r, at, 1f);
                break;
            case BirdCage:
            case BranchCage:
            case Branch:
            case Key:
                // These four share one painter, which is given the part number but, unlike the
                // methods here, no centre or scale.
                CagePicturePainter.Paint(r, key.Part);
                break;
            default:
                PaintBomb(r, at, 1f);
                break;
        }
    }

    /// <summary>
    /// Offsets and sizes are multiplied by u and placed from at, so the drawing scales about that
    /// point.
    /// </summary>
    private static void PaintBomb(IRenderer r, Vector2 at, float u)
    {
        var body = at + new Vector2(-2f, -5f) * u;
        r.FillEllipse(at + new Vector2(-2f, -23f) * u, new Vector2(14f, 3f) * u, 0f, Outline.WithAlpha(0.15f));
        r.FillCircle(body, 18.5f * u, Outline);
        r.FillCircle(body, 16.5f * u, BombBody);
        r.FillEllipse(body + new Vector2(-7f, 7f) * u, new Vector2(5f, 3f) * u, 40f, Color.White.WithAlpha(0.4f));
        ArtShapes.RoundLine(r, at + new Vector2(12f, 12f) * u, at + new Vector2(15f, 19f) * u, 2.6f * u, Fuse);
        ArtShapes.RoundLine(r, at + new Vector2(15f, 19f) * u, at + new Vector2(20f, 21f) * u, 2.6f * u, Fuse);
        // Painted after the fuse so that the cap covers the fuse's lower end at (12, 12).
        r.FillRect(at + new Vector2(10.5f, 9.5f) * u, new Vector2(9f, 7f) * u, 45f, Outline);
        r.FillRect(at + new Vector2(10.5f, 9.5f) * u, new Vector2(6.6f, 4.6f) * u, 45f, BombCap);
    }

    private static void PaintEgg(IRenderer r, Vector2 at, float u)
    {
        var egg = at + new Vector2(-5f, -3f) * u;
        // The egg's centre is at -3 and its edge reaches 19 down, so its foot is at -22, the
        // height of the shadow's middle.
        r.FillEllipse(at + new Vector2(-5f, -22f) * u, new Vector2(14f, 3f) * u, 0f, Outline.WithAlpha(0.15f));
        r.FillEllipse(egg, new Vector2(15f, 19f) * u, 0f, EggEdge);
        r.FillEllipse(egg, new Vector2(13.2f, 17.2f) * u, 0f, EggShell);
        r.FillCircle(egg + new Vector2(5f, -8f) * u, 1.8f * u, EggSpeck);
        r.FillCircle(egg + new Vector2(-6f, -10f) * u, 1.4f * u, EggSpeck);
        r.FillCircle(egg + new Vector2(7f, 7f) * u, 1.2f * u, EggSpeck);
        r.FillEllipse(egg + new Vector2(-6f, 6f) * u, new Vector2(2.6f, 5f) * u, -20f, Color.White.WithAlpha(0.7f));

        // A zigzag crack across the middle.
        var crack = Crack;
        var w = 1.7f * u;
        // Each stroke starts where the last one ended, so a corner of the zigzag has to be changed
        // in two calls.
        ArtShapes.RoundLine(r, egg + new Vector2(-12f, 1f) * u, egg + new Vector2(-7f, 5f) * u, w, crack);
        ArtShapes.RoundLine(r, egg + new Vector2(-7f, 5f) * u, egg + new Vector2(-2f, -1f) * u, w, crack);
        ArtShapes.RoundLine(r, egg + new Vector2(-2f, -1f) * u, egg + new Vector2(3f, 4f) * u, w, crack);
        ArtShapes.RoundLine(r, egg + new Vector2(3f, 4f) * u, egg + new Vector2(8f, 0f) * u, w, crack);

        // The hammer leans against the egg, head up.
        ArtShapes.RoundLine(r, at + new Vector2(11f, -19f) * u, at + new Vector2(19f, 6f) * u, 6f * u, Outline);
        ArtShapes.RoundLine(r, at + new Vector2(11f, -19f) * u, at + new Vector2(19f, 6f) * u, 4f * u, Handle);
        var head = at + new Vector2(20f, 9f) * u;
        // The handle goes 8 across and 25 up, a lean of about 17.7 degrees, so -18 sets the head
        // square on it. A new lean needs a new angle here and in the two calls below.
        r.FillRect(head, new Vector2(19f, 10.5f) * u, -18f, Outline);
        r.FillRect(head, new Vector2(16.6f, 8.1f) * u, -18f, HammerHead);
        // The offset is along the picture's axes, not the tilted head's, so it does not follow a
        // change of angle.
        r.FillRect(head + new Vector2(-0.6f, 1.8f) * u, new Vector2(14f, 2f) * u, -18f, Color.White.WithAlpha(0.35f));
    }

    private static void PaintClock(IRenderer r, Vector2 at, float u)
    {
        // The alarm clock that will wake it, bells on top.
        var clock = at;
        var edge = Outline;
        // The bells go first: their centres lie about 8.9 from the middle, inside the body's 9.6,
        // so the body hides their inner parts and only the tops stick out.
        r.FillCircle(clock + new Vector2(-5.5f, 7f) * u, 4.6f * u, edge);
        r.FillCircle(clock + new Vector2(5.5f, 7f) * u, 4.6f * u, edge);
        r.FillCircle(clock + new Vector2(-5.5f, 7f) * u, 3.3f * u, ClockRed);
        r.FillCircle(clock + new Vector2(5.5f, 7f) * u, 3.3f * u, ClockRed);
        r.FillCircle(clock, 9.6f * u, edge);
        // The shrinking circles leave rings: 9.6 - 8.2 = 1.4 of outline, then 8.2 - 6.2 = 2 of red
        // round the face.
        r.FillCircle(clock, 8.2f * u, ClockRed);
        r.FillCircle(clock, 6.2f * u, ClockFace);
        ArtShapes.RoundLine(r, clock, clock + new Vector2(0f, 4.4f) * u, 1.5f * u, edge);
        ArtShapes.RoundLine(r, clock, clock + new Vector2(3.2f, -1.2f) * u, 1.5f * u, edge);
        // The hub comes last to cover the point where both hands start.
        r.FillCircle(clock, 1.3f * u, ClockRed);
    }
}
