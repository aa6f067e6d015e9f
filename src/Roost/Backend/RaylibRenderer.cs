using System.Numerics;
using Raylib_cs;
using Roost.Engine.Drawing;
using Color = Roost.Engine.Drawing.Color;
using RColor = Raylib_cs.Color;

namespace Roost.Backend;

/// <summary>
/// Paints design units (540x960, centre origin, y up, degrees counter-clockwise)
/// into a render texture of twice that size; the window scales it down, which
/// smooths edges the way MSAA would but also in read-back screenshots.
/// </summary>
public sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    public const float PixelsPerUnit = 2f;
    public static readonly Vector2 BoardSize = new(540, 960);

    // Enough for a smooth ellipse at the texture's scale; the fan lives on the stack.
    private const int MaxEllipseSegments = 120;

    private readonly RaylibFontCache _fonts;

    // What the sprite being painted is multiplied by; white outside sprites.
    private Color _tint = Color.White;

    public RaylibRenderer(RaylibFontCache fonts)
    {
        _fonts = fonts;
    }

    public static int TextureWidth => (int)(BoardSize.X * PixelsPerUnit);

    public static int TextureHeight => (int)(BoardSize.Y * PixelsPerUnit);

    public Vector2 DesignSize => BoardSize;

    public void Clear(Color color) => Raylib.ClearBackground(ToRaylib(color));

    public void FillRect(Vector2 center, Vector2 size, float rotation, Color color)
    {
        if (color.A == 0)
        {
            return;
        }

        var p = ToPixel(center);
        var s = size * PixelsPerUnit;
        Raylib.DrawRectanglePro(new Rectangle(p.X, p.Y, s.X, s.Y), s * 0.5f, -rotation, ToRaylib(color));
    }

    public void FillRoundedRect(Vector2 center, Vector2 size, float radius, Color color)
    {
        if (color.A == 0 || size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        var p = ToPixel(center);
        var s = size * PixelsPerUnit;
        var shortSide = MathF.Min(s.X, s.Y);
        var roundness = Math.Clamp(2f * radius * PixelsPerUnit / shortSide, 0f, 1f);
        var rect = new Rectangle(p.X - s.X * 0.5f, p.Y - s.Y * 0.5f, s.X, s.Y);

        // Segments 0 lets raylib pick enough for the corner size.
        Raylib.DrawRectangleRounded(rect, roundness, 0, ToRaylib(color));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (color.A == 0 || radius <= 0)
        {
            return;
        }

        // DrawCircleV fixes 36 segments; the sector call picks a count from the radius.
        Raylib.DrawCircleSector(ToPixel(center), radius * PixelsPerUnit, 0, 360, 0, ToRaylib(color));
    }

    public void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color)
    {
        if (color.A == 0 || radii.X <= 0 || radii.Y <= 0)
        {
            return;
        }

        var c = ToPixel(center);
        var rx = radii.X * PixelsPerUnit;
        var ry = radii.Y * PixelsPerUnit;
        var segments = Math.Clamp((int)(MathF.Sqrt(MathF.Max(rx, ry)) * 4f) + 8, 12, MaxEllipseSegments);

        // Screen y points down, so a counter-clockwise design angle is negated.
        var (sin, cos) = MathF.SinCos(-rotation * (MathF.PI / 180f));
        var ax = new Vector2(cos, sin) * rx;
        var ay = new Vector2(-sin, cos) * ry;

        var points = stackalloc Vector2[segments + 2];
        points[0] = c;
        for (var i = 0; i <= segments; i++)
        {
            // Walk clockwise in design space, which raylib's fan wants on screen.
            var (s, k) = MathF.SinCos(i * (2f * MathF.PI / segments));
            points[i + 1] = c + ax * k - ay * s;
        }

        Raylib.DrawTriangleFan(points, segments + 2, ToRaylib(color));
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (color.A == 0)
        {
            return;
        }

        var pa = ToPixel(a);
        var pb = ToPixel(b);
        var pc = ToPixel(c);

        // raylib culls one winding; accept either from callers.
        var cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        if (cross > 0)
        {
            (pb, pc) = (pc, pb);
        }

        Raylib.DrawTriangle(pa, pb, pc, ToRaylib(color));
    }

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color)
    {
        if (color.A == 0)
        {
            return;
        }

        Raylib.DrawLineEx(ToPixel(a), ToPixel(b), thickness * PixelsPerUnit, ToRaylib(color));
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
        Raylib.DrawRing(ToPixel(center), inner, outer, 0, 360, 0, ToRaylib(color));
    }

    public void FillVerticalGradient(Vector2 min, Vector2 max, Color top, Color bottom)
    {
        var topLeft = ToPixel(new Vector2(MathF.Min(min.X, max.X), MathF.Max(min.Y, max.Y)));
        var bottomRight = ToPixel(new Vector2(MathF.Max(min.X, max.X), MathF.Min(min.Y, max.Y)));
        var x = (int)MathF.Round(topLeft.X);
        var y = (int)MathF.Round(topLeft.Y);
        var w = (int)MathF.Round(bottomRight.X) - x;
        var h = (int)MathF.Round(bottomRight.Y) - y;
        if (w <= 0 || h <= 0)
        {
            return;
        }

        Raylib.DrawRectangleGradientV(x, y, w, h, ToRaylib(top), ToRaylib(bottom));
    }

    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align)
    {
        if (color.A == 0 || string.IsNullOrEmpty(text) || size <= 0)
        {
            return;
        }

        var px = size * PixelsPerUnit;
        var p = ToPixel(position);
        var width = align == TextAlign.Left ? 0f : _fonts.Measure(text, px);
        var x = align switch
        {
            TextAlign.Center => p.X - width * 0.5f,
            TextAlign.Right => p.X - width,
            _ => p.X,
        };

        _fonts.Draw(text, new Vector2(x, p.Y - px * 0.5f), px, ToRaylib(color));
    }

    public float MeasureText(string text, float size) =>
        string.IsNullOrEmpty(text) || size <= 0 ? 0f : _fonts.Measure(text, size * PixelsPerUnit) / PixelsPerUnit;

    /// <summary>
    /// Paints the sprite now, through the board transform carried into pixel space; the vertex
    /// transform of the batch does the mapping, so every shape lands exactly where the art puts it.
    /// </summary>
    public void DrawSprite(ISpriteArt art, SpriteKey key, in Matrix3x2 transform, Color tint)
    {
        if (tint.A == 0)
        {
            return;
        }

        var toDesign = Matrix3x2.CreateTranslation(-BoardSize.X * 0.5f * PixelsPerUnit, -BoardSize.Y * 0.5f * PixelsPerUnit)
            * Matrix3x2.CreateScale(1f / PixelsPerUnit, -1f / PixelsPerUnit);
        var toPixel = Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
            * Matrix3x2.CreateTranslation(BoardSize.X * 0.5f * PixelsPerUnit, BoardSize.Y * 0.5f * PixelsPerUnit);
        var m = toDesign * transform * toPixel;

        // The batch wants column vectors; System.Numerics keeps row vectors, so this is the transpose.
        var gl = new Matrix4x4(
            m.M11, m.M21, 0f, m.M31,
            m.M12, m.M22, 0f, m.M32,
            0f, 0f, 1f, 0f,
            0f, 0f, 0f, 1f);
        var outer = _tint;
        _tint = outer.Tinted(tint);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(gl);
        art.Paint(this, key);
        Rlgl.PopMatrix();
        _tint = outer;
    }

    public void Dispose() => _fonts.Dispose();

    /// <summary>Design units (centre origin, y up) to texture pixels (top-left origin, y down).</summary>
    public static Vector2 ToPixel(Vector2 design) => new(
        (design.X + BoardSize.X * 0.5f) * PixelsPerUnit,
        (BoardSize.Y * 0.5f - design.Y) * PixelsPerUnit);

    private RColor ToRaylib(Color c)
    {
        var t = c.Tinted(_tint);
        return new RColor(t.R, t.G, t.B, t.A);
    }
}
