/*
 * Paints the parts of the bomb as separate sprites, chosen by the Part of a sprite key. BoundsOf
 * gives the area a part may cover and Paint fills it, so a shape that grows in one needs checking
 * in the other. BombPainter places the parts each frame, in the order fuse, shell, glow, sheen,
 * spark. It also reads Radius, CapAngle and FuseEnd to join them, so those constants shape both
 * the pictures and their placing.
 */
using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The bomb's sprites at unit size: the rope fuse (pivot where it leaves the cap), the dark
/// shell, the red glow that fills it in a hurry, the sheen with the metal cap over them (all
/// pivoted on the ball's centre) and the burning spark.
/// </summary>
public sealed class BombArt : ISpriteArt
{
    public const int Fuse = 0;
    public const int Shell = 1;
    public const int Glow = 2;
    public const int Sheen = 3;
    public const int Spark = 4;

    /// <summary>
    /// The ball without its outline, which adds 1.6 outside this.
    /// </summary>
    public const float Radius = 13f;

    // The cap sits on the shoulder, this far round from the top.
    public const float CapAngle = 32f;

    /// <summary>
    /// The rope's last point, in the fuse's frame. BombPainter.FuseTip transforms this same point
    /// to place the spark, so rope and flame stay together.
    /// </summary>
    public static readonly Vector2 FuseEnd = new(8.6f, 8.6f);

    private static readonly Vector2 FuseMid = new(1.2f, 4.6f);
    private static readonly Vector2 FuseBend = new(4.4f, 8f);

    private static readonly Color Edge = new(22, 24, 36);
    public static readonly Color ShellColor = new(40, 43, 60);
    private static readonly Color ShellLit = new(64, 70, 98);
    private static readonly Color Reflect = new(104, 114, 156);
    private static readonly Color GlowColor = new(232, 52, 36);
    private static readonly Color Metal = new(176, 182, 200);
    private static readonly Color MetalShade = new(118, 124, 146);
    private static readonly Color RopeEdge = new(84, 58, 32);
    private static readonly Color RopeColor = new(222, 188, 124);
    private static readonly Color FlameOuter = new(255, 150, 40);
    private static readonly Color FlameInner = new(255, 222, 96);

    public static BombArt Instance { get; } = new();

    private BombArt() { }

    public int Version => 0;

    public SpriteBounds BoundsOf(SpriteKey key) => key.Part switch
    {
        Fuse => new SpriteBounds(new Vector2(-3f, -3f), new Vector2(11f, 11f)),
        Spark => SpriteBounds.Around(8f, 8f),
        _ => SpriteBounds.Around(Radius + 6f, Radius + 6f),
    };

    public void Paint(IRenderer r, SpriteKey key)
    {
        switch (key.Part)
        {
            case Fuse:
                PaintFuse(r);
                break;
            case Glow:
                // Radius 11.8 and a small shift reach about 12.5 at most, so the red stays within
                // the ball. BombPainter fades it by the pose's heat.
                r.FillEllipse(new Vector2(0.5f, -0.5f), new Vector2(Radius - 1.2f), 0f, GlowColor.WithAlpha(0.5f));
                break;
            case Sheen:
                PaintSheen(r);
                break;
            case Spark:
                PaintSpark(r);
                break;
            // Shell, and any part number without a case, as in BoundsOf.
            default:
                r.FillEllipse(Vector2.Zero, new Vector2(Radius + 1.6f), 0f, Edge);
                r.FillEllipse(Vector2.Zero, new Vector2(Radius), 0f, ShellColor);
                // Shifted up and left, so a darker crescent of ShellColor about 3.8 wide stays at
                // the lower right.
                r.FillEllipse(new Vector2(-1.3f, 1.5f), new Vector2(Radius - 1.7f, Radius - 1.9f), 0f, ShellLit);
                break;
        }
    }

    private static void PaintSheen(IRenderer r)
    {
        r.FillEllipse(new Vector2(5.6f, -7.2f), new Vector2(5f, 1.6f), -42f, Reflect.WithAlpha(0.55f));
        r.FillEllipse(new Vector2(-5f, 5.6f), new Vector2(4.1f, 2.4f), 40f, Color.White.WithAlpha(0.5f));
        r.FillEllipse(new Vector2(-8f, 1.3f), new Vector2(1.2f, 1.2f), 0f, Color.White.WithAlpha(0.35f));

        var (sin, cos) = MathF.SinCos(CapAngle * (MathF.PI / 180f));
        // Straight up turned by CapAngle is (-sin, cos); 12.5 out, that is about (-6.6, 10.6).
        // BombPainter roots the fuse along the same direction at 14.5, so cap and rope line up.
        float x = -sin * (Radius - 0.5f), y = cos * (Radius - 0.5f);
        r.FillEllipse(new Vector2(x, y), new Vector2(5.8f, 4.1f), CapAngle, Edge);
        r.FillEllipse(new Vector2(x, y), new Vector2(4.5f, 2.8f), CapAngle, MetalShade);
        r.FillEllipse(new Vector2(x - 0.3f, y + 0.5f), new Vector2(3.8f, 1.8f), CapAngle, Metal);
    }

    private static void PaintFuse(IRenderer r)
    {
        // The whole rope is laid in the edge colour before the narrower fill, leaving 0.75 on each
        // side. Finishing one segment at a time would put dark edges across the bends.
        Rope(r, 3.8f, RopeEdge);
        Rope(r, 2.3f, RopeColor);
    }

    private static void Rope(IRenderer r, float width, Color color)
    {
        ArtShapes.RoundLine(r, Vector2.Zero, FuseMid, width, color);
        ArtShapes.RoundLine(r, FuseMid, FuseBend, width, color);
        ArtShapes.RoundLine(r, FuseBend, FuseEnd, width, color);
    }

    private static void PaintSpark(IRenderer r)
    {
        r.FillCircle(Vector2.Zero, 6.5f, FlameOuter.WithAlpha(0.3f));
        for (int i = 0; i < 4; i++)
        {
            // Four lines through the centre make eight rays, 45 degrees apart; the added 0.3
            // radians, about 17 degrees, tilts them off the axes.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f + 0.3f);
            var ray = new Vector2(cos, sin) * 6f;
            r.DrawLine(-ray, ray, 1.2f, FlameInner.WithAlpha(0.85f));
        }

        r.FillCircle(Vector2.Zero, 3.4f, FlameOuter);
        r.FillCircle(Vector2.Zero, 2.2f, FlameInner);
        r.FillCircle(Vector2.Zero, 1.1f, Color.White);
    }
}
