using System.Numerics;
using System.Text;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Roost.Backend;

/// <summary>
/// One system font loaded at a few pixel sizes, plus a reusable UTF-8 buffer so
/// drawing and measuring text does not allocate per frame.
/// </summary>
public sealed unsafe class RaylibFontCache : IDisposable
{
    // Atlases come in steps of this many pixels; text is drawn at or just below an atlas size.
    private const int SizeStep = 8;
    private const int MinAtlas = 16;
    private const int MaxAtlas = 256;

    private readonly string? _path;
    private readonly int[] _codepoints;
    private readonly Dictionary<int, Font> _fonts = new();
    private byte[] _utf8 = new byte[256];

    public RaylibFontCache(string? fontPath)
    {
        _path = fontPath;
        _codepoints = BuildCodepoints();
    }

    /// <summary>True when a real font file is used rather than raylib's small bitmap font.</summary>
    public bool HasSystemFont => _path is not null;

    public void Draw(string text, Vector2 topLeftPixel, float pixelSize, RColor color)
    {
        var font = FontFor(pixelSize);
        fixed (byte* p = Encode(text))
        {
            Raylib.DrawTextEx(font, (sbyte*)p, topLeftPixel, pixelSize, Spacing(pixelSize), color);
        }
    }

    /// <summary>The atlas texture text of this size is drawn from.</summary>
    public uint TextureFor(float pixelSize) => FontFor(pixelSize).Texture.Id;

    public float Measure(string text, float pixelSize)
    {
        var font = FontFor(pixelSize);
        fixed (byte* p = Encode(text))
        {
            return Raylib.MeasureTextEx(font, (sbyte*)p, pixelSize, Spacing(pixelSize)).X;
        }
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in _fonts.Values)
        {
            if (font.Texture.Id != fallback)
            {
                Raylib.UnloadFont(font);
            }
        }

        _fonts.Clear();
    }

    // raylib's bitmap font needs a gap between letters; a real font carries its own.
    private float Spacing(float pixelSize) => _path is null ? pixelSize / 10f : 0f;

    private byte[] Encode(string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed)
        {
            _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        }

        var n = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[n] = 0;
        return _utf8;
    }

    private Font FontFor(float pixelSize)
    {
        if (_path is null)
        {
            return Raylib.GetFontDefault();
        }

        var atlas = Math.Clamp((int)MathF.Ceiling(pixelSize / SizeStep) * SizeStep, MinAtlas, MaxAtlas);
        if (_fonts.TryGetValue(atlas, out var font))
        {
            return font;
        }

        font = Raylib.LoadFontEx(_path, atlas, _codepoints, _codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            font = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }

        _fonts[atlas] = font;
        return font;
    }

    private static int[] BuildCodepoints()
    {
        // Printable ASCII and Latin-1: enough for English and the Western European languages.
        var list = new List<int>(190);
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c <= 255; c++)
        {
            list.Add(c);
        }

        return list.ToArray();
    }
}
