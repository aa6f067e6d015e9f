using System.Numerics;
using Raylib_cs;

namespace Roost.Backend;

/// <summary>
/// Every distinct line of text (by its characters and a size step) painted once by
/// <see cref="ShapedTextPainter"/> into a page of a text atlas, and from then on drawn as one
/// textured quad. Lines are looked up by the string and its size step, so an unchanged text
/// costs a dictionary look-up per frame and no allocation. A full atlas is emptied and refilled
/// with the lines asked for next.
/// </summary>
public sealed class RaylibFontCache : IDisposable
{
    // Wide for long lines, low since a screen shows few: a texture costs its whole size under a software GL.
    private const int PageWidth = 2048;
    private const int PageHeight = 512;
    private const int Padding = 2;

    private readonly ShapedTextPainter _painter;
    private readonly Dictionary<(string Text, int Step), CachedLine> _lines = new();
    private AtlasPage? _page;

    public RaylibFontCache(string? fontPath)
    {
        _painter = new ShapedTextPainter(fontPath);
        HasSystemFont = fontPath != null;
    }

    /// <summary>Draws the quads queued so far; called before the atlas is emptied.</summary>
    public Action? FlushPendingDraws { get; set; }

    /// <summary>True when a real font file is used rather than Skia's default face.</summary>
    public bool HasSystemFont { get; }

    public ShapedTextPainter Painter => _painter;

    /// <summary>Lines painted so far (a line painted again after the atlas was emptied counts twice).</summary>
    public int LinesPainted { get; private set; }

    /// <summary>Width in pixels of the line at <paramref name="pixelSize"/>.</summary>
    public float Measure(string text, float pixelSize)
    {
        var line = Find(text, pixelSize);
        return line.Width * pixelSize / line.PaintedSize;
    }

    /// <summary>The atlas region of the line and its painted size; scale by pixelSize / PaintedSize to draw.</summary>
    public CachedLine Find(string text, float pixelSize)
    {
        int step = Step(pixelSize);
        if (_lines.TryGetValue((text, step), out var line))
        {
            return line;
        }

        line = Paint(text, step);
        _lines[(text, step)] = line;
        return line;
    }

    public void Dispose()
    {
        _page?.Dispose();
        _page = null;
        _painter.Dispose();
    }

    // Painted at or just above the drawn size, in steps, so a pulsing label reuses a few paintings.
    private static int Step(float pixelSize)
    {
        int px = (int)MathF.Ceiling(pixelSize);
        int step = px <= 32 ? 4 : px <= 96 ? 8 : 16;
        return Math.Clamp((px + step - 1) / step * step, 8, 256);
    }

    private CachedLine Paint(string text, int size)
    {
        using var bitmap = _painter.Paint(text, size, PageWidth - Padding, out float width);
        LinesPainted++;
        int w = bitmap.Width;
        int h = bitmap.Height;
        _page ??= new AtlasPage(PageWidth, PageHeight, forLarge: false);
        if (!_page.Packer.TryPlace(w + Padding, h + Padding, out int x, out int y))
        {
            // Full: quads already queued still point at the old lines, so draw them first.
            FlushPendingDraws?.Invoke();
            _lines.Clear();
            _page.Packer.Clear();
            _page.Packer.TryPlace(w + Padding, h + Padding, out x, out y);
        }

        _page.Upload(x, y, w, h, bitmap.GetPixels());

        var uvMin = new Vector2((float)x / PageWidth, (float)y / PageHeight);
        var uvMax = new Vector2((float)(x + w) / PageWidth, (float)(y + h) / PageHeight);
        return new CachedLine(_page.Texture.Id, uvMin, uvMax, new Vector2(w, h), width, size);
    }
}
