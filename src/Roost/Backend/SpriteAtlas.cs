using System.Numerics;
using Roost.Engine.Drawing;
using SkiaSharp;

namespace Roost.Backend;

/// <summary>
/// Paints each sprite once per scale bucket with Skia and keeps it in a few atlas pages, so a
/// frame draws it as one textured quad. A new <see cref="ISpriteArt.Version"/> drops that art's
/// sprites; when every page is full the atlas starts over and repaints what is asked for next.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    /// <summary>Later pages, for when the first fills or a sprite is bigger than it.</summary>
    public const int PageSize = 2048;

    /// <summary>
    /// The first page: the small sprites drawn many times a frame (birds, pieces, icons) and the
    /// white texels. Half height: a board's small sprites fill about a quarter of a square page,
    /// and a texture costs its whole size under a software GL.
    /// </summary>
    public const int FirstPageWidth = 2048;

    public const int FirstPageHeight = 1024;

    /// <summary>
    /// A sprite with a side above this goes to a page of its own kind (sky layers, branches), so
    /// the small ones drawn in between share one texture and a frame stays a few draws.
    /// </summary>
    public const int LargeSide = 256;

    /// <summary>Pages for small sprites after the first.</summary>
    public const int OverflowPageSize = 1024;

    public const int MaxPages = 8;
    public const int Padding = 2;

    // Opaque texels that solid shapes sample, so they batch with the sprites of page 0.
    private const int WhiteSize = 4;

    private readonly List<AtlasPage> _pages = new();
    private readonly Dictionary<(ISpriteArt Art, SpriteKey Key, int Bucket), AtlasEntry> _entries = new();
    private readonly Dictionary<ISpriteArt, int> _versions = new();
    private readonly List<(ISpriteArt, SpriteKey, int)> _dropped = new();
    private readonly SkiaRenderer _painter = new();
    private readonly Action _beforeOverwrite;

    /// <param name="beforeOverwrite">Draws what is batched before the atlas overwrites a texture it may still show.</param>
    public SpriteAtlas(Action beforeOverwrite)
    {
        _beforeOverwrite = beforeOverwrite;
        AddPage(large: false);
    }

    public uint WhiteTexture => _pages[0].Texture.Id;

    /// <summary>The middle of the white block, so bilinear sampling only ever sees white.</summary>
    public static Vector2 WhiteUv => new Vector2(WhiteSize * 0.5f) / new Vector2(FirstPageWidth, FirstPageHeight);

    public int PageCount => _pages.Count;

    public int SpriteCount => _entries.Count;

    /// <summary>Times a sprite was painted, to check that steady frames paint nothing.</summary>
    public long Paints { get; private set; }

    /// <summary>The sprite for this transform's scale, painted now if it was not yet.</summary>
    public AtlasEntry Find(ISpriteArt art, SpriteKey key, in Matrix3x2 transform)
    {
        int version = art.Version;
        if (!_versions.TryGetValue(art, out int known) || known != version)
        {
            Forget(art);
            _versions[art] = version;
        }

        var id = (art, key, SpriteScale.Bucket(transform));
        if (!_entries.TryGetValue(id, out var entry))
        {
            entry = Paint(art, key, id.Item3);
            _entries[id] = entry;
        }

        return entry;
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            page.Dispose();
        }

        _pages.Clear();
        _painter.Dispose();
    }

    private void Forget(ISpriteArt art)
    {
        foreach (var id in _entries.Keys)
        {
            if (ReferenceEquals(id.Art, art))
            {
                _dropped.Add(id);
            }
        }

        foreach (var id in _dropped)
        {
            _entries.Remove(id);
        }

        _dropped.Clear();
    }

    private AtlasEntry Paint(ISpriteArt art, SpriteKey key, int bucket)
    {
        var bounds = art.BoundsOf(key);
        var size = bounds.Size;
        if (!(size.X > 0f) || !(size.Y > 0f) || float.IsInfinity(size.X) || float.IsInfinity(size.Y))
        {
            return AtlasEntry.Empty;
        }

        // A sprite too big for a page at this scale is painted smaller and stretched.
        const int room = PageSize - 2 * Padding;
        float scale = RaylibRenderer.PixelsPerUnit * SpriteScale.Factor(bucket);
        scale = MathF.Min(scale, room / MathF.Max(size.X, size.Y));
        int w = Math.Clamp((int)MathF.Ceiling(size.X * scale), 1, room);
        int h = Math.Clamp((int)MathF.Ceiling(size.Y * scale), 1, room);

        // The padding is painted transparent and uploaded with the sprite: filtering at the edge sees nothing else.
        using var bitmap = new SKBitmap(new SKImageInfo(w + 2 * Padding, h + 2 * Padding, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(new SKMatrix(scale, 0f, Padding - bounds.Min.X * scale, 0f, -scale, Padding + bounds.Max.Y * scale, 0f, 0f, 1f));
            _painter.Target(canvas);
            art.Paint(_painter, key);
            _painter.Target(null);
            canvas.Flush();
        }

        Paints++;
        var (x0, y0, x1, y1) = InkBox.Find(BitmapPixels(bitmap), bitmap.Width, Padding, Padding, Padding + w, Padding + h);
        if (x1 <= x0)
        {
            return AtlasEntry.Empty;
        }

        // Only the inked box and its transparent border go to the page: the rest would be shaded for nothing.
        // The quad keeps one clear texel round the ink, where filtering still blends the edge in.
        x0 = Math.Max(Padding, x0 - 1);
        y0 = Math.Max(Padding, y0 - 1);
        x1 = Math.Min(Padding + w, x1 + 1);
        y1 = Math.Min(Padding + h, y1 + 1);
        int tw = x1 - x0, th = y1 - y0;
        var (page, x, y) = Place(tw + 2 * Padding, th + 2 * Padding, Math.Max(w, h) > LargeSide);
        UploadPart(page, x, y, bitmap, x0 - Padding, y0 - Padding, tw + 2 * Padding, th + 2 * Padding);

        var side = new Vector2(page.Packer.Width, page.Packer.Height);
        var uvMin = new Vector2(x + Padding, y + Padding) / side;
        var uvMax = new Vector2(x + Padding + tw, y + Padding + th) / side;
        var localMin = new Vector2(bounds.Min.X + (x0 - Padding) / scale, bounds.Max.Y - (y1 - Padding) / scale);
        var localMax = new Vector2(bounds.Min.X + (x1 - Padding) / scale, bounds.Max.Y - (y0 - Padding) / scale);
        return new AtlasEntry(page.Texture.Id, uvMin, uvMax, localMin, localMax);
    }

    private static unsafe ReadOnlySpan<uint> BitmapPixels(SKBitmap bitmap) =>
        new((void*)bitmap.GetPixels(), bitmap.Width * bitmap.Height);

    // Rows of a part of the bitmap, made contiguous for the upload unless the part is the whole width.
    private static unsafe void UploadPart(AtlasPage page, int x, int y, SKBitmap bitmap, int sx, int sy, int width, int height)
    {
        var all = BitmapPixels(bitmap);
        if (width == bitmap.Width)
        {
            fixed (uint* rows = all.Slice(sy * bitmap.Width))
            {
                page.Upload(x, y, width, height, (IntPtr)rows);
            }

            return;
        }

        var part = new uint[width * height];
        for (int row = 0; row < height; row++)
        {
            all.Slice((sy + row) * bitmap.Width + sx, width).CopyTo(part.AsSpan(row * width));
        }

        fixed (uint* rows = part)
        {
            page.Upload(x, y, width, height, (IntPtr)rows);
        }
    }

    private (AtlasPage Page, int X, int Y) Place(int width, int height, bool large)
    {
        if (TryPlace(width, height, large, out var spot))
        {
            return spot;
        }

        if (_pages.Count < MaxPages)
        {
            AddPage(large);
            if (TryPlace(width, height, large, out spot))
            {
                return spot;
            }
        }

        // Every page is full (art that keeps changing its version): start over.
        _beforeOverwrite();
        _entries.Clear();
        foreach (var page in _pages)
        {
            page.Packer.Clear();
        }

        ReserveWhite();
        if (TryPlace(width, height, large, out spot) || TryPlace(width, height, !large, out spot))
        {
            return spot;
        }

        // Painting shrinks a sprite to fit a full page, so only a broken size gets here.
        throw new InvalidOperationException($"a {width}x{height} sprite fits no atlas page");
    }

    private bool TryPlace(int width, int height, bool large, out (AtlasPage Page, int X, int Y) spot)
    {
        foreach (var page in _pages)
        {
            if (page.ForLarge == large && page.Packer.TryPlace(width, height, out int x, out int y))
            {
                spot = (page, x, y);
                return true;
            }
        }

        spot = default;
        return false;
    }

    private AtlasPage AddPage(bool large)
    {
        // A small sprite that finds no shelf on the first page needs little room: its overflow page is small too.
        var page = _pages.Count == 0 ? new AtlasPage(FirstPageWidth, FirstPageHeight, large)
            : large ? new AtlasPage(PageSize, PageSize, large)
            : new AtlasPage(OverflowPageSize, OverflowPageSize, large);
        _pages.Add(page);
        if (_pages.Count == 1)
        {
            ReserveWhite();
        }

        return page;
    }

    private unsafe void ReserveWhite()
    {
        var page = _pages[0];
        page.Packer.TryPlace(WhiteSize + Padding, WhiteSize + Padding, out _, out _);
        var white = stackalloc uint[(WhiteSize + Padding) * (WhiteSize + Padding)];
        new Span<uint>(white, (WhiteSize + Padding) * (WhiteSize + Padding)).Fill(uint.MaxValue);
        page.Upload(0, 0, WhiteSize + Padding, WhiteSize + Padding, (IntPtr)white);
    }
}
