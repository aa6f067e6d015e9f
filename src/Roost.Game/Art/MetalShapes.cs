using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>Shapes the cages, padlocks and keys share: outlined metal bars and boxes that can turn.</summary>
internal static class MetalShapes
{
    /// <summary>A rounded box in a frame (so it can turn and scale): two crossed rectangles and four corner discs.</summary>
    public static void RoundBox(IRenderer r, in ArtFrame f, float cx, float cy, float w, float h, float radius, Color color)
    {
        radius = MathF.Min(radius, MathF.Min(w, h) * 0.5f);
        var angle = f.Angle(0f);
        var unit = f.Unit;
        r.FillRect(f.P(cx, cy), new Vector2(w, h - 2f * radius) * unit, angle, color);
        r.FillRect(f.P(cx, cy), new Vector2(w - 2f * radius, h) * unit, angle, color);
        var dx = w * 0.5f - radius;
        var dy = h * 0.5f - radius;
        r.FillCircle(f.P(cx - dx, cy - dy), radius * unit, color);
        r.FillCircle(f.P(cx + dx, cy - dy), radius * unit, color);
        r.FillCircle(f.P(cx - dx, cy + dy), radius * unit, color);
        r.FillCircle(f.P(cx + dx, cy + dy), radius * unit, color);
    }

    /// <summary>An upright bar with a dark edge and a lit left side, between two heights.</summary>
    public static void Bar(IRenderer r, Vector2 bottom, Vector2 top, float width, in MetalTone tone, float alpha)
    {
        ArtShapes.RoundLine(r, bottom, top, width + 2f * tone.EdgeWidth, tone.Edge.Faded(alpha));
        ArtShapes.RoundLine(r, bottom, top, width, tone.Face.Faded(alpha));
        var along = top - bottom;
        var length = along.Length();
        if (length < 1e-3f)
        {
            return;
        }

        var side = new Vector2(-along.Y, along.X) / length * (width * 0.22f);
        r.DrawLine(bottom + side, top + side, width * 0.3f, tone.Shine.Faded(alpha * 0.8f));
    }

    /// <summary>A horizontal beam (axis-aligned), outlined, with a lit top edge.</summary>
    public static void Beam(IRenderer r, Vector2 centre, Vector2 size, in MetalTone tone, float alpha)
    {
        var e = tone.EdgeWidth * 2f;
        var radius = size.Y * 0.45f;
        r.FillRoundedRect(centre, size + new Vector2(e, e), radius + tone.EdgeWidth, tone.Edge.Faded(alpha));
        r.FillRoundedRect(centre, size, radius, tone.Face.Faded(alpha));
        r.FillRoundedRect(centre + new Vector2(0f, size.Y * 0.22f), new Vector2(size.X - size.Y, size.Y * 0.22f), size.Y * 0.1f, tone.Shine.Faded(alpha * 0.75f));
    }

    /// <summary>A rivet head: a dark rim, the face and a glint.</summary>
    public static void Rivet(IRenderer r, Vector2 at, float radius, in MetalTone tone, float alpha)
    {
        r.FillCircle(at, radius + tone.EdgeWidth, tone.Edge.Faded(alpha));
        r.FillCircle(at, radius, tone.Face.Shade(0.9f).Faded(alpha));
        r.FillCircle(at + new Vector2(-radius * 0.3f, radius * 0.3f), radius * 0.35f, tone.Shine.Faded(alpha));
    }
}
