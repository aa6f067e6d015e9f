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
        var (page, x, y) = Place(w + 2 * Padding, h + 2 * Padding, Math.Max(w, h) > LargeSide);

        // The padding is painted transparent and uploaded with the sprite: filtering at the edge sees nothing else.
        using (var bitmap = new SKBitmap(new SKImageInfo(w + 2 * Padding, h + 2 * Padding, SKColorType.Rgba8888, SKAlphaType.Premul)))
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(new SKMatrix(scale, 0f, Padding - bounds.Min.X * scale, 0f, -scale, Padding + bounds.Max.Y * scale, 0f, 0f, 1f));
            _painter.Target(canvas);
            art.Paint(_painter, key);
            _painter.Target(null);
            canvas.Flush();
            page.Upload(x, y, bitmap.Width, bitmap.Height, bitmap.GetPixels());
        }

        Paints++;
        var side = new Vector2(page.Packer.Width, page.Packer.Height);
        var uvMin = new Vector2(x + Padding, y + Padding) / side;
        var uvMax = new Vector2(x + Padding + w, y + Padding + h) / side;
        var localMin = new Vector2(bounds.Min.X, bounds.Max.Y - h / scale);
        var localMax = new Vector2(bounds.Min.X + w / scale, bounds.Max.Y);
        return new AtlasEntry(page.Texture.Id, uvMin, uvMax, localMin, localMax);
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
