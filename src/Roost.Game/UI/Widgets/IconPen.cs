using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.UI.Widgets;

/// <summary>
/// Draws in an icon's own box: coordinates are fractions of the icon size, origin at
/// its centre, y up, so every icon is laid out once and scales to any button.
/// </summary>
internal readonly struct IconPen
{
    private readonly IRenderer _r;
    private readonly Vector2 _c;
    private readonly float _s;

    public IconPen(IRenderer r, Vector2 center, float size, Color color, Color? gap)
    {
        _r = r;
        _c = center;
        _s = size;
        Color = color;
        Gap = gap;
    }

    public Color Color { get; }

    /// <summary>The colour behind the icon, used to cut gaps; null when unknown.</summary>
    public Color? Gap { get; }

    /// <summary>The same box, drawing in another colour.</summary>
    public IconPen InColor(Color color) => new(_r, _c, _s, color, Gap);

    public Vector2 P(float x, float y) => _c + new Vector2(x, y) * _s;

    public void Line(float x0, float y0, float x1, float y1, float width) => Line(x0, y0, x1, y1, width, Color);

    public void Line(float x0, float y0, float x1, float y1, float width, Color color) =>
        ArtShapes.RoundLine(_r, P(x0, y0), P(x1, y1), width * _s, color);

    public void Circle(float x, float y, float radius) => Circle(x, y, radius, Color);

    public void Circle(float x, float y, float radius, Color color) => _r.FillCircle(P(x, y), radius * _s, color);

    public void Ring(float x, float y, float radius, float width) => _r.DrawRing(P(x, y), radius * _s, width * _s, Color);

    public void Ellipse(float x, float y, float rx, float ry, float rotation) =>
        _r.FillEllipse(P(x, y), new Vector2(rx, ry) * _s, rotation, Color);

    public void Rect(float x, float y, float w, float h, float rotation) =>
        _r.FillRect(P(x, y), new Vector2(w, h) * _s, rotation, Color);

    public void RoundRect(float x, float y, float w, float h, float radius) => RoundRect(x, y, w, h, radius, Color);

    public void RoundRect(float x, float y, float w, float h, float radius, Color color) =>
        _r.FillRoundedRect(P(x, y), new Vector2(w, h) * _s, radius * _s, color);

    public void Triangle(float ax, float ay, float bx, float by, float cx, float cy) =>
        _r.FillTriangle(P(ax, ay), P(bx, by), P(cx, cy), Color);

    /// <summary>A triangle with its corners rounded off by <paramref name="round"/>.</summary>
    public void SoftTriangle(float ax, float ay, float bx, float by, float cx, float cy, float round)
    {
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        var c = new Vector2(cx, cy);
        var mid = (a + b + c) / 3f;

        // Pull the corners in and lay round-ended strokes along the edges.
        var ia = Inset(a, mid, round);
        var ib = Inset(b, mid, round);
        var ic = Inset(c, mid, round);
        _r.FillTriangle(P(ia.X, ia.Y), P(ib.X, ib.Y), P(ic.X, ic.Y), Color);
        Line(ia.X, ia.Y, ib.X, ib.Y, round * 2f);
        Line(ib.X, ib.Y, ic.X, ic.Y, round * 2f);
        Line(ic.X, ic.Y, ia.X, ia.Y, round * 2f);
    }

    /// <summary>A stroke along a circle from <paramref name="fromDeg"/>, turning <paramref name="sweepDeg"/> (negative: clockwise).</summary>
    public void Arc(float x, float y, float radius, float fromDeg, float sweepDeg, float width)
    {
        int segments = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(sweepDeg) / 12f));
        var prev = OnCircle(x, y, radius, fromDeg);
        Circle(prev.X, prev.Y, width * 0.5f);
        for (int i = 1; i <= segments; i++)
        {
            var next = OnCircle(x, y, radius, fromDeg + sweepDeg * i / segments);
            _r.DrawLine(P(prev.X, prev.Y), P(next.X, next.Y), width * _s, Color);
            Circle(next.X, next.Y, width * 0.5f);
            prev = next;
        }
    }

    /// <summary>An arc ending in an arrowhead that points the way it turns.</summary>
    public void ArrowArc(float x, float y, float radius, float fromDeg, float sweepDeg, float width, float head)
    {
        // Stop the stroke short so its round end hides inside the head.
        float headDeg = head * 0.55f / radius * (180f / MathF.PI) * MathF.Sign(sweepDeg);
        Arc(x, y, radius, fromDeg, sweepDeg - headDeg, width);
        float end = (fromDeg + sweepDeg - headDeg) * (MathF.PI / 180f);
        var radial = new Vector2(MathF.Cos(end), MathF.Sin(end));
        var tangent = new Vector2(-radial.Y, radial.X) * MathF.Sign(sweepDeg);
        var at = new Vector2(x, y) + radial * radius;
        var tip = at + tangent * head;
        var l = at + radial * head * 0.85f;
        var r = at - radial * head * 0.85f;
        SoftTriangle(tip.X, tip.Y, l.X, l.Y, r.X, r.Y, width * 0.22f);
    }

    /// <summary>A star of <paramref name="points"/> points, one pointing at <paramref name="rotationDeg"/>.</summary>
    public void Star(float x, float y, float outer, float inner, int points, float rotationDeg)
    {
        float step = MathF.PI / points;
        float a0 = rotationDeg * (MathF.PI / 180f);
        for (int i = 0; i < points * 2; i++)
        {
            float ra = i % 2 == 0 ? outer : inner;
            float rb = i % 2 == 0 ? inner : outer;
            float a = a0 + i * step;
            float b = a + step;
            Triangle(x, y, x + MathF.Cos(a) * ra, y + MathF.Sin(a) * ra, x + MathF.Cos(b) * rb, y + MathF.Sin(b) * rb);
        }
    }

    /// <summary>The "off" slash; cut out of what lies beneath when the background is known.</summary>
    public void Slash()
    {
        if (Gap is { } gap)
        {
            Line(-0.36f, 0.36f, 0.36f, -0.36f, 0.22f, gap);
        }

        Line(-0.36f, 0.36f, 0.36f, -0.36f, 0.1f);
    }

    private static Vector2 OnCircle(float x, float y, float radius, float deg)
    {
        float a = deg * (MathF.PI / 180f);
        return new Vector2(x + MathF.Cos(a) * radius, y + MathF.Sin(a) * radius);
    }

    private static Vector2 Inset(Vector2 v, Vector2 mid, float by)
    {
        var d = mid - v;
        float len = d.Length();
        return len <= by * 2f ? v : v + d / len * by * 2f;
    }
}
