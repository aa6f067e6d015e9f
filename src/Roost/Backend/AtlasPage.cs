using Raylib_cs;

namespace Roost.Backend;

/// <summary>One texture of the sprite atlas and the shelves that fill it.</summary>
public sealed unsafe class AtlasPage : IDisposable
{
    public AtlasPage(int size)
    {
        Packer = new ShelfPacker(size, size);

        // No pixels up front: every region is written, padding included, before it is drawn.
        uint id = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0)
        {
            throw new InvalidOperationException($"could not make a {size}x{size} atlas texture");
        }

        Texture = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; }

    public ShelfPacker Packer { get; }

    /// <summary>Copies premultiplied RGBA rows into the page.</summary>
    public void Upload(int x, int y, int width, int height, IntPtr pixels) =>
        Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, width, height), (void*)pixels);

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
