using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Roost.Backend;

/// <summary>
/// Shapes a line with HarfBuzz (Arabic joined, Thai marks placed, CJK from a fallback font) and
/// paints it white on a transparent, premultiplied bitmap; the renderer tints it.
/// </summary>
public sealed class ShapedTextPainter : IDisposable
{
    private readonly TextRunSplitter _splitter;
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = new();
    private readonly List<TextRun> _runs = new();
    private readonly SKTypeface _primary;

    /// <summary>Clear pixels left of the ink, so the quad's filtered edge never cuts a glyph.</summary>
    public const float Margin = 2f;

    public ShapedTextPainter(string? fontPath)
    {
        _primary = (fontPath != null ? SKTypeface.FromFile(fontPath) : null) ?? SKTypeface.Default;
        _splitter = new TextRunSplitter(_primary);
    }

    public TextRunSplitter Splitter => _splitter;

    /// <summary>Width in pixels of the line at <paramref name="pixelSize"/>.</summary>
    public float Measure(string text, float pixelSize)
    {
        _splitter.Split(text, _runs);
        float width = 0f;
        foreach (var run in _runs)
        {
            using var font = new SKFont(run.Face, pixelSize);
            width += Shaper(run.Face).Shape(text.Substring(run.Start, run.Length), font).Width;
        }

        return width;
    }

    /// <summary>The line painted in a bitmap a little taller than the size, its vertical middle at the bitmap's middle.</summary>
    public SKBitmap Paint(string text, float pixelSize, int maxWidth, out float width)
    {
        width = Measure(text, pixelSize);
        int w = Math.Clamp((int)MathF.Ceiling(width) + 4, 1, maxWidth);
        int h = Math.Max(1, (int)MathF.Ceiling(pixelSize * 1.6f));
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        float x = Margin;
        float baseline = h * 0.5f + pixelSize * 0.35f;
        foreach (var run in _runs)
        {
            using var font = new SKFont(run.Face, pixelSize) { Edging = SKFontEdging.Antialias, Subpixel = true };
            var piece = text.Substring(run.Start, run.Length);
            var shaper = Shaper(run.Face);
            canvas.DrawShapedText(shaper, piece, x, baseline, SKTextAlign.Left, font, paint);
            x += shaper.Shape(piece, font).Width;
        }

        return bitmap;
    }

    public void Dispose()
    {
        foreach (var s in _shapers.Values)
        {
            s.Dispose();
        }

        _shapers.Clear();
    }

    private SKShaper Shaper(SKTypeface face)
    {
        if (!_shapers.TryGetValue(face, out var shaper))
        {
            shaper = new SKShaper(face);
            _shapers[face] = shaper;
        }

        return shaper;
    }
}
