using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// Paints a key: a round bow (holding its number, if it has one), a collar, the shaft and two
/// teeth. Authored hanging from its bow, blade down; <c>angle</c> turns it about the bow.
/// </summary>
public static class KeyPainter
{
    /// <summary>From the bow's centre to the top of the bow, where a cord ties on.</summary>
    public const float BowTop = BowRadius;

    private const float BowRadius = 9f;
    private const float LabelRadius = 6.4f;

    private static readonly Color LabelFace = new(255, 248, 226);
    private static readonly Color LabelText = new(70, 44, 18);
    private static readonly Color CordColor = new(92, 62, 40);

    public static void Draw(IRenderer r, Vector2 bow, float unit, float angle, int number, string? text, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0.01f || unit <= 0f)
        {
            return;
        }

        var tone = KeyColors.Tone(number);
        var f = new ArtFrame(bow, unit, unit, false, angle);
        var e = tone.EdgeWidth * 2f;
        Parts(r, f, e, tone.Edge.Faded(alpha));
        Parts(r, f, 0f, tone.Face.Faded(alpha));

        // Light down the shaft's left and across the bow's top.
        MetalShapes.RoundBox(r, f, -0.9f, -19f, 1.2f, 13f, 0.6f, tone.Shine.Faded(alpha * 0.8f));
        r.FillCircle(f.P(-3.6f, 4.6f), 2f * unit, tone.Shine.Faded(alpha * 0.7f));

        if (text == null)
        {
            r.FillCircle(f.P(0f, 0f), (3.4f + tone.EdgeWidth) * unit, tone.Edge.Faded(alpha));
            r.FillCircle(f.P(0f, 0f), 3.4f * unit, tone.Face.Shade(0.6f).Faded(alpha));
            return;
        }

        r.FillCircle(f.P(0f, 0f), (LabelRadius + tone.EdgeWidth * 0.8f) * unit, tone.Edge.Faded(alpha));
        r.FillCircle(f.P(0f, 0f), LabelRadius * unit, LabelFace.Faded(alpha));
        r.DrawText(text, bow + new Vector2(0f, -0.3f * unit), 11.5f * unit, LabelText.Faded(alpha), TextAlign.Center);
    }

    /// <summary>The cord a carried key hangs by, from the bow to where it is tied.</summary>
    public static void DrawCord(IRenderer r, Vector2 from, Vector2 to, float unit, float alpha)
    {
        ArtShapes.RoundLine(r, from, to, 1.6f * unit, CordColor.Faded(Math.Clamp(alpha, 0f, 1f)));
    }

    private static void Parts(IRenderer r, in ArtFrame f, float grow, Color color)
    {
        r.FillCircle(f.P(0f, 0f), (BowRadius + grow * 0.5f) * f.Unit, color);
        MetalShapes.RoundBox(r, f, 0f, -10.8f, 8.4f + grow, 3.4f + grow, 1.4f, color);
        MetalShapes.RoundBox(r, f, 0f, -19f, 4.4f + grow, 17f + grow, 1.6f, color);
        MetalShapes.RoundBox(r, f, 3.8f, -22.6f, 4.6f + grow, 3f + grow, 1f, color);
        MetalShapes.RoundBox(r, f, 3.2f, -26.4f, 3.4f + grow, 2.8f + grow, 1f, color);
    }
}
