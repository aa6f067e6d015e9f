using System.Numerics;
using Roost.Engine.Drawing;
using Color = Roost.Engine.Drawing.Color;
using RColor = Raylib_cs.Color;

namespace Roost.Backend;

/// <summary>
/// Paints design units (540x960, centre origin, y up, degrees counter-clockwise)
/// into a render texture of twice that size; the window scales it down, which
/// smooths edges the way MSAA would but also in read-back screenshots. Shapes become quads on
/// the atlas's white texels and sprites quads of their atlas pages, so a frame is a few draws.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    public const float PixelsPerUnit = 2f;
    public static readonly Vector2 BoardSize = new(540, 960);

    // Enough for a smooth ellipse at the texture's scale.
    private const int MaxEllipseSegments = 120;

    private readonly RaylibFontCache _fonts;
    private readonly QuadWriter _quads = new();
    private readonly SpriteAtlas _atlas;

    public RaylibRenderer(RaylibFontCache fonts)
    {
        _fonts = fonts;
        _atlas = new SpriteAtlas(_quads.FlushNow);
        _quads.SetWhite(_atlas.WhiteTexture, SpriteAtlas.WhiteUv);
        _fonts.FlushPendingDraws = _quads.FlushNow;
    }

    public static int TextureWidth => (int)(BoardSize.X * PixelsPerUnit);

    public static int TextureHeight => (int)(BoardSize.Y * PixelsPerUnit);

    public Vector2 DesignSize => BoardSize;

    /// <summary>Counts the GPU draws of the board as raylib's batch makes them.</summary>
    public Perf.DrawCallTally Tally => _quads.Tally;

    public SpriteAtlas Atlas => _atlas;

    /// <summary>Sprites and text lines painted into the atlases so far.</summary>
    public long Paints => _atlas.Paints + _fonts.LinesPainted;

    public void BeginFrame() => _quads.BeginFrame();

    public void EndFrame() => _quads.EndFrame();

    public void Clear(Color color) => Raylib_cs.Raylib.ClearBackground(new RColor(color.R, color.G, color.B, color.A));

    public void FillRect(Vector2 center, Vector2 size, float rotation, Color color)
    {
        if (color.A == 0)
        {
            return;
        }

        var (sin, cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        var ax = new Vector2(cos, sin) * (size.X * 0.5f);
        var ay = new Vector2(-sin, cos) * (size.Y * 0.5f);
        _quads.Solid(ToPixel(center - ax - ay), ToPixel(center + ax - ay), ToPixel(center + ax + ay), ToPixel(center - ax + ay), Premultiplied(color));
    }

    public void FillRoundedRect(Vector2 center, Vector2 size, float radius, Color color)
    {
        if (color.A == 0 || size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        var c = ToPixel(center);
        var h = size * (PixelsPerUnit * 0.5f);
        var r = Math.Clamp(radius * PixelsPerUnit, 0f, MathF.Min(h.X, h.Y));
        var col = Premultiplied(color);

        // A middle column, two side bands and four quarter fans, none overlapping (a translucent fill stays even).
        Box(c.X - h.X + r, c.Y - h.Y, c.X + h.X - r, c.Y + h.Y, col);
        if (r <= 0f)
        {
            return;
        }

        Box(c.X - h.X, c.Y - h.Y + r, c.X - h.X + r, c.Y + h.Y - r, col);
        Box(c.X + h.X - r, c.Y - h.Y + r, c.X + h.X, c.Y + h.Y - r, col);
        int segments = Math.Max(3, Segments(r) / 4);
        var ax = new Vector2(r, 0f);
        var ay = new Vector2(0f, r);
        var inner = h - new Vector2(r);
        Fan(c + inner, ax, ay, 0f, segments, col);
        Fan(c + new Vector2(-inner.X, inner.Y), ax, ay, 1f, segments, col);
        Fan(c - inner, ax, ay, 2f, segments, col);
        Fan(c + new Vector2(inner.X, -inner.Y), ax, ay, 3f, segments, col);
    }

    public void FillCircle(Vector2 center, float radius, Color color) => FillEllipse(center, new Vector2(radius), 0f, color);

    public void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color)
    {
        if (color.A == 0 || radii.X <= 0 || radii.Y <= 0)
        {
            return;
        }

        // Screen y points down, so a counter-clockwise design angle is negated.
        var (sin, cos) = MathF.SinCos(-rotation * (MathF.PI / 180f));
        var ax = new Vector2(cos, sin) * (radii.X * PixelsPerUnit);
        var ay = new Vector2(-sin, cos) * (radii.Y * PixelsPerUnit);
        int segments = Segments(MathF.Max(radii.X, radii.Y) * PixelsPerUnit);
        var col = Premultiplied(color);
        var c = ToPixel(center);
        var step = Turn(segments, 4);

        // Pairs of fan triangles make one quad: (centre, p, p+1, p+2).
        var u = new Vector2(1f, 0f);
        var prev = c + ax;
        for (int i = 0; i < segments; i += 2)
        {
            var u1 = Rotate(u, step);
            var u2 = i + 2 <= segments ? Rotate(u1, step) : u1;
            var p2 = c + ax * u2.X + ay * u2.Y;
            _quads.Solid(c, prev, c + ax * u1.X + ay * u1.Y, p2, col);
            prev = p2;
            u = u2;
        }
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (color.A != 0)
        {
            var pc = ToPixel(c);
            _quads.Solid(ToPixel(a), ToPixel(b), pc, pc, Premultiplied(color));
        }
    }

    /// <summary>Square ends, as raylib's thick lines have.</summary>
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color)
    {
        var pa = ToPixel(a);
        var pb = ToPixel(b);
        var d = pb - pa;
        float length = d.Length();
        if (color.A == 0 || thickness <= 0 || length <= 0)
        {
            return;
        }

        var n = new Vector2(-d.Y, d.X) * (thickness * PixelsPerUnit * 0.5f / length);
        _quads.Solid(pa - n, pb - n, pb + n, pa + n, Premultiplied(color));
    }

    /// <summary>The stroke is centred on <paramref name="radius"/>.</summary>
    public void DrawRing(Vector2 center, float radius, float thickness, Color color)
    {
        if (color.A == 0 || thickness <= 0)
        {
            return;
        }

        var inner = MathF.Max(0f, radius - thickness * 0.5f) * PixelsPerUnit;
        var outer = (radius + thickness * 0.5f) * PixelsPerUnit;
        int segments = Segments(outer);
        var step = Turn(segments, 4);
        var c = ToPixel(center);
        var col = Premultiplied(color);
        var u = new Vector2(1f, 0f);
        for (int i = 0; i < segments; i++)
        {
            var next = Rotate(u, step);
            _quads.Solid(c + u * inner, c + u * outer, c + next * outer, c + next * inner, col);
            u = next;
        }
    }

    public void FillVerticalGradient(Vector2 min, Vector2 max, Color top, Color bottom)
    {
        var topLeft = ToPixel(new Vector2(MathF.Min(min.X, max.X), MathF.Max(min.Y, max.Y)));
        var bottomRight = ToPixel(new Vector2(MathF.Max(min.X, max.X), MathF.Min(min.Y, max.Y)));
        float x0 = MathF.Round(topLeft.X), y0 = MathF.Round(topLeft.Y);
        float x1 = MathF.Round(bottomRight.X), y1 = MathF.Round(bottomRight.Y);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        var t = Premultiplied(top);
        var b = Premultiplied(bottom);
        _quads.Solid(new Vector2(x0, y0), new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x1, y0), t, b, b, t);
    }

    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align)
    {
        if (color.A == 0 || string.IsNullOrEmpty(text) || size <= 0)
        {
            return;
        }

        var px = size * PixelsPerUnit;
        var p = ToPixel(position);
        var line = _fonts.Find(text, px);
        float k = px / line.PaintedSize;
        float width = line.Width * k;
        float x0 = align switch
        {
            TextAlign.Center => p.X - width * 0.5f,
            TextAlign.Right => p.X - width,
            _ => p.X,
        } - ShapedTextPainter.Margin * k;
        float x1 = x0 + line.Pixels.X * k;
        float y0 = p.Y - line.Pixels.Y * k * 0.5f;
        float y1 = y0 + line.Pixels.Y * k;
        _quads.Textured(line.Texture, new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x1, y0), new Vector2(x0, y0), line.UvMin, line.UvMax, Premultiplied(color));
    }

    public float MeasureText(string text, float size) =>
        string.IsNullOrEmpty(text) || size <= 0 ? 0f : _fonts.Measure(text, size * PixelsPerUnit) / PixelsPerUnit;

    /// <summary>One quad of the sprite's atlas page, carried to the board by the full transform.</summary>
    public void DrawSprite(ISpriteArt art, SpriteKey key, in Matrix3x2 transform, Color tint)
    {
        if (tint.A == 0)
        {
            return;
        }

        var e = _atlas.Find(art, key, transform);
        if (e.IsEmpty)
        {
            return;
        }

        var a = ToPixel(Vector2.Transform(e.LocalMin, transform));
        var b = ToPixel(Vector2.Transform(new Vector2(e.LocalMax.X, e.LocalMin.Y), transform));
        var c = ToPixel(Vector2.Transform(e.LocalMax, transform));
        var d = ToPixel(Vector2.Transform(new Vector2(e.LocalMin.X, e.LocalMax.Y), transform));
        _quads.Textured(e.Texture, a, b, c, d, e.UvMin, e.UvMax, Premultiplied(tint));
    }

    public void Dispose()
    {
        _atlas.Dispose();
        _fonts.Dispose();
    }

    /// <summary>Design units (centre origin, y up) to texture pixels (top-left origin, y down).</summary>
    public static Vector2 ToPixel(Vector2 design) => new(
        (design.X + BoardSize.X * 0.5f) * PixelsPerUnit,
        (BoardSize.Y * 0.5f - design.Y) * PixelsPerUnit);

    /// <summary>The atlas and the shapes blend premultiplied: colour channels carry their alpha already.</summary>
    public static RColor Premultiplied(Color c) => new(
        (byte)((c.R * c.A + 127) / 255),
        (byte)((c.G * c.A + 127) / 255),
        (byte)((c.B * c.A + 127) / 255),
        c.A);

    private void Box(float x0, float y0, float x1, float y1, RColor col)
    {
        if (x1 > x0 && y1 > y0)
        {
            _quads.Solid(new Vector2(x0, y0), new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x1, y0), col);
        }
    }

    // A quarter turn of the circle through (ax, ay), starting at quarter number quarter.
    private void Fan(Vector2 c, Vector2 ax, Vector2 ay, float quarter, int segments, RColor col)
    {
        var step = Turn(segments, 1);
        var (sin, cos) = MathF.SinCos(quarter * MathF.PI * 0.5f);
        var u = new Vector2(cos, sin);
        for (int i = 0; i < segments; i++)
        {
            var next = Rotate(u, step);
            _quads.Solid(c, c + ax * u.X + ay * u.Y, c + ax * next.X + ay * next.Y, c + ax * next.X + ay * next.Y, col);
            u = next;
        }
    }

    private static int Segments(float pixelRadius) =>
        Math.Clamp((int)(MathF.Sqrt(pixelRadius) * 4f) + 8, 12, MaxEllipseSegments);

    // The rotation by 1/segments of the given quarters of a circle, as (cos, sin).
    private static Vector2 Turn(int segments, int quarters)
    {
        var (sin, cos) = MathF.SinCos(quarters * MathF.PI * 0.5f / segments);
        return new Vector2(cos, sin);
    }

    private static Vector2 Rotate(Vector2 u, Vector2 by) => new(u.X * by.X - u.Y * by.Y, u.X * by.Y + u.Y * by.X);

}
