using Raylib_cs;

namespace Roost.Backend;

/// <summary>One texture of the sprite atlas and the shelves that fill it.</summary>
public sealed unsafe class AtlasPage : IDisposable
{
    public AtlasPage(int width, int height, bool forLarge)
    {
        ForLarge = forLarge;
        Packer = new ShelfPacker(width, height);

        // Starts transparent: a region's unwritten edge (text lines upload only their ink) must
        // never show what the driver left in new texture memory.
        void* clear = System.Runtime.InteropServices.NativeMemory.AllocZeroed((nuint)width * (nuint)height * 4);
        uint id;
        try
        {
            id = Rlgl.LoadTexture(clear, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(clear);
        }

        if (id == 0)
        {
            throw new InvalidOperationException($"could not make a {width}x{height} atlas texture");
        }

        Texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; }

    /// <summary>Holds the big sprites (sky layers, branches) rather than the small ones drawn between them.</summary>
    public bool ForLarge { get; }

    public ShelfPacker Packer { get; }

    /// <summary>Copies premultiplied RGBA rows into the page.</summary>
    public void Upload(int x, int y, int width, int height, IntPtr pixels) =>
        Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, width, height), (void*)pixels);

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
