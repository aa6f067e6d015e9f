using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The brass bird cage's sprites at unit size, feet at the origin: the floor and far bars, the
/// near bars with the dome, and the door's parts, which move on their own: its hinge and free
/// edge posts (pivot at the post's foot) and its rails, hinge at the origin, one door wide,
/// squeezed by the door's swing.
/// </summary>
public sealed class BirdCageArt : ISpriteArt
{
    public const int Back = 0;
    public const int Front = 1;
    public const int Post = 2;
    public const int Rails = 3;

    public const float HalfWidth = 25f;
    public const float Spring = 56f;
    public const float DomeHeight = 17f;
    public const float DoorHalf = 11f;
    public const float DoorBottom = 4f;
    public const float DoorTop = Spring;
    public const float BarWidth = 2.4f;

    private const float BackBar = 18f;
    private const int DomeSegments = 5;

    private static readonly Color Floor = new(70, 46, 20, 120);

    public static BirdCageArt Instance { get; } = new();

    private BirdCageArt() { }

    public int Version => 0;

    public SpriteBounds BoundsOf(SpriteKey key) => key.Part switch
    {
        Post => new SpriteBounds(new Vector2(-3f, -3f), new Vector2(3f, DoorTop - DoorBottom + 3f)),
        Rails => new SpriteBounds(new Vector2(-3f, DoorBottom - 3f), new Vector2(2f * DoorHalf + 3f, DoorTop + 3f)),
        _ => new SpriteBounds(new Vector2(-HalfWidth - 5f, -7f), new Vector2(HalfWidth + 5f, Spring + DomeHeight + 12f)),
    };

    public void Paint(IRenderer r, SpriteKey key)
    {
        var f = new ArtFrame(Vector2.Zero, 1f, 1f, false, 0f);
        var tone = MetalTone.Brass;
        switch (key.Part)
        {
            case Back:
                var dim = tone.Dimmed(0.72f);
                r.FillEllipse(new Vector2(0f, 1f), new Vector2(HalfWidth + 1f, 5.5f), 0f, Floor);
                Meridian(r, f, -BackBar, 1f, BarWidth * 0.6f, dim, 0.6f);
                Meridian(r, f, BackBar, 1f, BarWidth * 0.6f, dim, 0.6f);
                break;
            case Post:
                MetalShapes.Bar(r, Vector2.Zero, new Vector2(0f, DoorTop - DoorBottom), BarWidth * 1.1f, tone, 1f);
                break;
            case Rails:
                MetalShapes.Bar(r, new Vector2(0f, DoorBottom), new Vector2(2f * DoorHalf, DoorBottom), BarWidth, tone, 1f);
                MetalShapes.Bar(r, new Vector2(0f, DoorTop), new Vector2(2f * DoorHalf, DoorTop), BarWidth, tone, 1f);
                break;
            default:
                PaintFront(r, f, tone);
                break;
        }
    }

    private static void PaintFront(IRenderer r, in ArtFrame f, in MetalTone tone)
    {
        Meridian(r, f, -HalfWidth, 1f, BarWidth * 1.2f, tone, 1f);
        Meridian(r, f, HalfWidth, 1f, BarWidth * 1.2f, tone, 1f);

        // The door is the middle of the front; above it the dome bars carry on from its edges.
        Meridian(r, f, -DoorHalf, Spring, BarWidth, tone, 1f);
        Meridian(r, f, DoorHalf, Spring, BarWidth, tone, 1f);
        MetalShapes.Bar(r, new Vector2(-HalfWidth, Spring), new Vector2(HalfWidth, Spring), BarWidth, tone, 1f);

        // Hanger ring on the dome and the base lip.
        var ring = new Vector2(0f, Spring + DomeHeight + 4.5f);
        r.DrawRing(ring, 4f, 2.4f + 2f * tone.EdgeWidth, tone.Edge);
        r.DrawRing(ring, 4f, 2.4f, tone.Face);
        MetalShapes.Rivet(r, new Vector2(0f, Spring + DomeHeight), 2.2f, tone, 1f);
        MetalShapes.Beam(r, new Vector2(0f, 1.5f), new Vector2(2f * HalfWidth + 4f, 5f), tone, 1f);
    }

    // A bar up the side from a height and over the dome, as a front view of one meridian.
    private static void Meridian(IRenderer r, in ArtFrame f, float x, float from, float width, in MetalTone tone, float alpha)
    {
        if (from < Spring)
        {
            MetalShapes.Bar(r, f.P(x, from), f.P(x, Spring), width, tone, alpha);
        }

        var previous = f.P(x, Spring);
        for (var i = 1; i <= DomeSegments; i++)
        {
            var a = MathF.PI * 0.5f * i / DomeSegments;
            var next = f.P(x * MathF.Cos(a), Spring + DomeHeight * MathF.Sin(a));
            MetalShapes.Bar(r, previous, next, width, tone, alpha);
            previous = next;
        }
    }
}
