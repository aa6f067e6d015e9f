using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The padlock's sprites at unit size: the body in each key's metal (Look = key number;
/// Variant 1 leaves the keyhole off for a printed number) and the iron shackle, pivoted on
/// its hinged left leg.
/// </summary>
public sealed class PadlockArt : ISpriteArt
{
    public const int Body = 0;
    public const int Shackle = 1;

    public const float Width = 20f;
    public const float Height = 16f;
    public const float ShackleRadius = 6.2f;

    /// <summary>The most the shackle springs up; its hinged leg is long enough to reach into the body at any lift.</summary>
    public const float MaxLift = 7f;

    private const float ShackleThickness = 2.8f;

    private static readonly Color Hole = new(40, 30, 24);

    public static PadlockArt Instance { get; } = new();

    private PadlockArt() { }

    public int Version => 0;

    public SpriteBounds BoundsOf(SpriteKey key) => key.Part == Shackle
        ? new SpriteBounds(new Vector2(-4f, -(3f + MaxLift) - 4f), new Vector2(2f * ShackleRadius + 4f, ShackleRadius * 1.15f + 4f))
        : SpriteBounds.Around(Width * 0.5f + 3f, Height * 0.5f + 3f);

    public void Paint(IRenderer r, SpriteKey key)
    {
        var f = new ArtFrame(Vector2.Zero, 1f, 1f, false, 0f);
        if (key.Part == Shackle)
        {
            var iron = MetalTone.Iron;
            PaintShackle(r, f, ShackleThickness + 2f * iron.EdgeWidth, iron.Edge);
            PaintShackle(r, f, ShackleThickness, iron.Face);
            return;
        }

        var tone = KeyColors.Tone(key.Look);
        var edge = tone.EdgeWidth * 2f;
        MetalShapes.RoundBox(r, f, 0f, 0f, Width + edge, Height + edge, 4.5f, tone.Edge);
        MetalShapes.RoundBox(r, f, 0f, 0f, Width, Height, 3.8f, tone.Face);
        MetalShapes.RoundBox(r, f, -1f, -Height * 0.3f, Width - 5f, 3f, 1.5f, tone.Face.Shade(0.82f));
        MetalShapes.RoundBox(r, f, -2.5f, Height * 0.3f, Width - 8f, 2.4f, 1.2f, tone.Shine.Faded(0.85f));
        if (key.Variant == 0)
        {
            r.FillCircle(new Vector2(0f, 1.2f), 2.4f, Hole);
            r.FillTriangle(new Vector2(0f, 1.2f), new Vector2(-1.6f, -4.4f), new Vector2(1.6f, -4.4f), Hole);
        }
    }

    // Two legs down into the body and the arch over them, as one stroke; the origin is the hinged leg's top.
    private static void PaintShackle(IRenderer r, in ArtFrame s, float thickness, Color color)
    {
        const int Segments = 8;
        ArtShapes.RoundLine(r, s.P(0f, -(3f + MaxLift)), s.P(0f, 0f), thickness, color);
        ArtShapes.RoundLine(r, s.P(2f * ShackleRadius, -3f), s.P(2f * ShackleRadius, 0f), thickness, color);
        var previous = s.P(0f, 0f);
        for (var i = 1; i <= Segments; i++)
        {
            var a = MathF.PI * (1f - (float)i / Segments);
            var next = s.P(ShackleRadius + MathF.Cos(a) * ShackleRadius, MathF.Sin(a) * ShackleRadius * 1.15f);
            ArtShapes.RoundLine(r, previous, next, thickness, color);
            previous = next;
        }
    }
}
