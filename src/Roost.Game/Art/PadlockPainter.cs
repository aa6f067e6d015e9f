using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>Paints a padlock: a rounded body with a keyhole or a number, under a shackle that can spring open.</summary>
public static class PadlockPainter
{
    private const float Width = 20f;
    private const float Height = 16f;
    private const float ShackleRadius = 6.2f;
    private const float ShackleThickness = 2.8f;

    private static readonly Color Hole = new(40, 30, 24);
    private static readonly Color Label = new(255, 252, 240);
    private static readonly Color LabelShadow = new(40, 30, 24, 150);

    /// <summary>
    /// <paramref name="centre"/> is the body's centre; <paramref name="lift"/> raises the shackle and
    /// <paramref name="swing"/> turns it (degrees) once it is free; <paramref name="text"/> null shows a keyhole.
    /// </summary>
    public static void Draw(IRenderer r, Vector2 centre, float unit, float rotation, float lift, float swing, int number, string? text, float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (alpha <= 0.01f || unit <= 0f)
        {
            return;
        }

        var tone = KeyColors.Tone(number).At(unit);
        var f = new ArtFrame(centre, unit, unit, false, rotation);
        DrawShackle(r, f, lift, swing, unit, alpha);

        var edge = tone.EdgeWidth / unit * 2f;
        MetalShapes.RoundBox(r, f, 0f, 0f, Width + edge, Height + edge, 4.5f, tone.Edge.Faded(alpha));
        MetalShapes.RoundBox(r, f, 0f, 0f, Width, Height, 3.8f, tone.Face.Faded(alpha));
        MetalShapes.RoundBox(r, f, -1f, -Height * 0.3f, Width - 5f, 3f, 1.5f, tone.Face.Shade(0.82f).Faded(alpha));
        MetalShapes.RoundBox(r, f, -2.5f, Height * 0.3f, Width - 8f, 2.4f, 1.2f, tone.Shine.Faded(alpha * 0.85f));

        if (text == null)
        {
            r.FillCircle(f.P(0f, 1.2f), 2.4f * unit, Hole.Faded(alpha));
            r.FillTriangle(f.P(0f, 1.2f), f.P(-1.6f, -4.4f), f.P(1.6f, -4.4f), Hole.Faded(alpha));
            return;
        }

        var size = 12f * unit;
        var at = f.P(0f, -0.4f);
        r.DrawText(text, at + new Vector2(0.7f, -0.7f) * unit, size, LabelShadow.Faded(alpha), TextAlign.Center);
        r.DrawText(text, at, size, Label.Faded(alpha), TextAlign.Center);
    }

    private static void DrawShackle(IRenderer r, in ArtFrame body, float lift, float swing, float unit, float alpha)
    {
        // Hinged on its left leg: it rises, then turns about that leg.
        var hinge = new Vector2(-ShackleRadius, Height * 0.5f - 1f + lift);
        var s = new ArtFrame(body.P(hinge), unit, unit, false, body.Angle(swing));
        var tone = MetalTone.Iron.At(unit);
        var thick = ShackleThickness * unit;
        Shackle(r, s, lift, thick + 2f * tone.EdgeWidth, tone.Edge.Faded(alpha));
        Shackle(r, s, lift, thick, tone.Face.Faded(alpha));
    }

    // Two legs down into the body and the arch over them, as one stroke.
    private static void Shackle(IRenderer r, in ArtFrame s, float lift, float thickness, Color color)
    {
        const int Segments = 8;
        var legDepth = 3f + lift;
        ArtShapes.RoundLine(r, s.P(0f, -legDepth), s.P(0f, 0f), thickness, color);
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
