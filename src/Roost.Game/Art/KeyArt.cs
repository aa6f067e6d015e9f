using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The key's sprites at unit size, pivoted on the bow's centre and hanging blade down: the key
/// in each number's metal (Look = number; Variant 1 has a cream label for a printed number) and
/// the cord it hangs by, running down from its knot.
/// </summary>
public sealed class KeyArt : ISpriteArt
{
    public const int Key = 0;
    public const int Cord = 1;

    public const float BowRadius = 9f;

    /// <summary>From the knot to the top of the bow, in the key's units.</summary>
    public const float CordLength = 12.74f;

    public const float LabelRadius = 6.4f;

    private static readonly Color LabelFace = new(255, 248, 226);
    private static readonly Color CordColor = new(92, 62, 40);

    public static KeyArt Instance { get; } = new();

    private KeyArt() { }

    public int Version => 0;

    public SpriteBounds BoundsOf(SpriteKey key) => key.Part == Cord
        ? new SpriteBounds(new Vector2(-2f, -CordLength - 2f), new Vector2(2f, 2f))
        : new SpriteBounds(new Vector2(-BowRadius - 3f, -31f), new Vector2(BowRadius + 3f, BowRadius + 3f));

    public void Paint(IRenderer r, SpriteKey key)
    {
        if (key.Part == Cord)
        {
            ArtShapes.RoundLine(r, Vector2.Zero, new Vector2(0f, -CordLength), 1.6f, CordColor);
            return;
        }

        var tone = KeyColors.Tone(key.Look);
        var f = new ArtFrame(Vector2.Zero, 1f, 1f, false, 0f);
        var e = tone.EdgeWidth * 2f;
        Parts(r, f, e, tone.Edge);
        Parts(r, f, 0f, tone.Face);

        // Light down the shaft's left and across the bow's top.
        MetalShapes.RoundBox(r, f, -0.9f, -19f, 1.2f, 13f, 0.6f, tone.Shine.Faded(0.8f));
        r.FillCircle(new Vector2(-3.6f, 4.6f), 2f, tone.Shine.Faded(0.7f));

        if (key.Variant == 0)
        {
            r.FillCircle(Vector2.Zero, 3.4f + tone.EdgeWidth, tone.Edge);
            r.FillCircle(Vector2.Zero, 3.4f, tone.Face.Shade(0.6f));
            return;
        }

        r.FillCircle(Vector2.Zero, LabelRadius + tone.EdgeWidth * 0.8f, tone.Edge);
        r.FillCircle(Vector2.Zero, LabelRadius, LabelFace);
    }

    private static void Parts(IRenderer r, in ArtFrame f, float grow, Color color)
    {
        r.FillCircle(Vector2.Zero, BowRadius + grow * 0.5f, color);
        MetalShapes.RoundBox(r, f, 0f, -10.8f, 8.4f + grow, 3.4f + grow, 1.4f, color);
        MetalShapes.RoundBox(r, f, 0f, -19f, 4.4f + grow, 17f + grow, 1.6f, color);
        MetalShapes.RoundBox(r, f, 3.8f, -22.6f, 4.6f + grow, 3f + grow, 1f, color);
        MetalShapes.RoundBox(r, f, 3.2f, -26.4f, 3.4f + grow, 2.8f + grow, 1f, color);
    }
}
