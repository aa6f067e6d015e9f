/*
 * Turns drawing calls into Skia operations on the canvas last handed to Target, which must be set
 * before anything visible is drawn. Solid shapes and text go through Fill, and lines and rings
 * through Stroke; both load one shared paint with the colour combined with the current tint and
 * report whether anything would show. DrawSprite narrows that tint and the canvas matrix, lets the
 * art call back into this same renderer, then restores both, so sprites can nest.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using SkiaSharp;
using Color = Roost.Engine.Drawing.Color;

namespace Roost.Backend;

/// <summary>
/// Paints the game's shapes into a Skia canvas, anti-aliased, in design units (y up) through
/// whatever matrix the canvas holds. Sprites are painted with it once, then shown from the atlas.
/// </summary>
public sealed class SkiaRenderer : IRenderer, IDisposable
{
    /// <summary>
    /// Shared by the shape and text methods, so each must set the style and colour it needs, and
    /// anything else it attaches must come off again.
    /// </summary>
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKFont _font = new() { Subpixel = true };
    private SKCanvas? _canvas;
    private Color _tint = Color.White;

    public Vector2 DesignSize => RaylibRenderer.BoardSize;

    /// <summary>Paints into <paramref name="canvas"/> until the next call.</summary>
    public void Target(SKCanvas? canvas)
    {
        // The canvas stays the caller's to dispose; null detaches it, after which reading Canvas
        // throws. The tint restarts at white so nothing carries over from the previous target.
        _canvas = canvas;
        _tint = Color.White;
    }

    public void Clear(Color color) => Canvas.Clear(ToSkia(color));

    public void FillRect(Vector2 center, Vector2 size, float rotation, Color color)
    {
        if (!Fill(color))
        {
            return;
        }

        var c = Canvas;
        // Save and Restore keep the move and the turn, in degrees about the centre, from reaching
        // the next shape.
        c.Save();
        c.Translate(center.X, center.Y);
        c.RotateDegrees(rotation);
        c.DrawRect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y, _paint);
        c.Restore();
    }

    public void FillRoundedRect(Vector2 center, Vector2 size, float radius, Color color)
    {
        if (size.X <= 0 || size.Y <= 0 || !Fill(color))
        {
            return;
        }

        // Half the shorter side is the largest radius that fits: a 40 x 20 box asked for 15 gets
        // 10, which makes its short ends half circles.
        var r = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) * 0.5f);
        Canvas.DrawRoundRect(SKRect.Create(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y), r, r, _paint);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius > 0 && Fill(color))
        {
            Canvas.DrawCircle(center.X, center.Y, radius, _paint);
        }
    }

    public void FillEllipse(Vector2 center, Vector2 radii, float rotation, Color color)
    {
        if (radii.X <= 0 || radii.Y <= 0 || !Fill(color))
        {
            return;
        }

        var c = Canvas;
        c.Save();
        c.Translate(center.X, center.Y);
        c.RotateDegrees(rotation);
        c.DrawOval(0f, 0f, radii.X, radii.Y, _paint);
        c.Restore();
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (!Fill(color))
        {
            return;
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(a.X, a.Y);
        builder.LineTo(b.X, b.Y);
        builder.LineTo(c.X, c.Y);
        builder.Close();
        using var path = builder.Detach();
        Canvas.DrawPath(path, _paint);
    }

    /// <summary>Square ends, as the window's own lines have.</summary>
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color color)
    {
        if (thickness <= 0 || !Stroke(color, thickness))
        {
            return;
        }

        Canvas.DrawLine(a.X, a.Y, b.X, b.Y, _paint);
    }

    public void DrawRing(Vector2 center, float radius, float thickness, Color color)
    {
        if (thickness <= 0 || !Stroke(color, thickness))
        {
            return;
        }

        // A stroke wider than the radius would spill over the centre; the window's ring stops there.
        var inner = MathF.Max(0f, radius - thickness * 0.5f);
        // Radius 10 and thickness 4 give edges 8 and 12, a stroke of 4 along radius 10. Radius 2
        // and thickness 10 give 0 and 7, a stroke of 7 along radius 3.5, which fills the disc.
        var outer = radius + thickness * 0.5f;
        _paint.StrokeWidth = outer - inner;
        Canvas.DrawCircle(center.X, center.Y, (inner + outer) * 0.5f, _paint);
    }

    public void FillVerticalGradient(Vector2 min, Vector2 max, Color top, Color bottom)
    {
        var lo = Vector2.Min(min, max);
        var hi = Vector2.Max(min, max);
        if (hi.X <= lo.X || hi.Y <= lo.Y)
        {
            return;
        }

        // With y up, the top colour belongs at the larger y. The tint enters here through ToSkia,
        // since this method bypasses Fill.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0f, hi.Y), new SKPoint(0f, lo.Y), [ToSkia(top), ToSkia(bottom)], SKShaderTileMode.Clamp);
        _paint.Style = SKPaintStyle.Fill;
        // The paint's alpha also scales a shader's output, so a leftover translucent colour would
        // fade the gradient.
        _paint.Color = SKColors.White;
        _paint.Shader = shader;
        Canvas.DrawRect(SKRect.Create(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y), _paint);
        // Left in place, the shader would override the colour of later shapes and point at a
        // disposed object.
        _paint.Shader = null;
    }

    /// <summary>Sprites are not meant to hold text; what comes is drawn plainly with Skia's default face.</summary>
    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align)
    {
        if (string.IsNullOrEmpty(text) || size <= 0 || !Fill(color))
        {
            return;
        }

        _font.Size = size;
        var width = _font.MeasureText(text);
        var x = align switch
        {
            TextAlign.Center => position.X - width * 0.5f,
            TextAlign.Right => position.X - width,
            _ => position.X,
        };

        // The canvas is y up: flip locally so the glyphs stand upright around the anchor line.
        var c = Canvas;
        c.Save();
        c.Translate(x, position.Y);
        c.Scale(1f, -1f);
        // After the flip positive y points down, so size 20 puts the baseline 7 units below the
        // anchor, roughly centring capitals on it.
        c.DrawText(text, 0f, size * 0.35f, SKTextAlign.Left, _font, _paint);
        c.Restore();
    }

    public float MeasureText(string text, float size)
    {
        if (string.IsNullOrEmpty(text) || size <= 0)
        {
            return 0f;
        }

        _font.Size = size;
        return _font.MeasureText(text);
    }

    public void DrawSprite(ISpriteArt art, SpriteKey key, in Matrix3x2 transform, Color tint)
    {
        var outer = _tint;
        // Tints accumulate through nested sprites; at zero alpha the art is not painted at all.
        _tint = outer.Tinted(tint);
        if (_tint.A > 0)
        {
            var c = Canvas;
            c.Save();
            // Matrix3x2 multiplies row vectors and SKMatrix column vectors, so the terms go in
            // transposed: x becomes M11 * x + M21 * y + M31.
            var m = new SKMatrix(transform.M11, transform.M21, transform.M31, transform.M12, transform.M22, transform.M32, 0f, 0f, 1f);
            c.Concat(in m);
            art.Paint(this, key);
            c.Restore();
        }

        _tint = outer;
    }

    public void Dispose()
    {
        _paint.Dispose();
        _font.Dispose();
    }

    private SKCanvas Canvas => _canvas ?? throw new InvalidOperationException("SkiaRenderer has no canvas to paint into");

    /// <summary>
    /// False means the tinted colour has zero alpha; callers then return before touching Canvas.
    /// </summary>
    private bool Fill(Color color)
    {
        var t = color.Tinted(_tint);
        if (t.A == 0)
        {
            return false;
        }

        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = new SKColor(t.R, t.G, t.B, t.A);
        return true;
    }

    private bool Stroke(Color color, float width)
    {
        if (!Fill(color))
        {
            return false;
        }

        // Must follow Fill, which sets the colour but also resets the style to solid.
        _paint.Style = SKPaintStyle.Stroke;
        _paint.StrokeWidth = width;
        _paint.StrokeCap = SKStrokeCap.Butt;
        return true;
    }

    private SKColor ToSkia(Color color)
    {
        var t = color.Tinted(_tint);
        return new SKColor(t.R, t.G, t.B, t.A);
    }
}
