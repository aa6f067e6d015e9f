using System.Runtime.InteropServices;
using Raylib_cs;

namespace Roost.Backend;

/// <summary>
/// A looping music stream read from a WAV in memory. raylib reads the bytes while it plays,
/// so they are copied where the garbage collector cannot move them and freed with the stream.
/// </summary>
internal sealed unsafe class RaylibMusicClip : IDisposable
{
    private byte* _data;

    private RaylibMusicClip(byte* data, Music music)
    {
        _data = data;
        Music = music;
    }

    public Music Music { get; }

    public static RaylibMusicClip? Load(byte[] wav)
    {
        var data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.AsSpan().CopyTo(new Span<byte>(data, wav.Length));
        Music music;
        fixed (byte* type = ".wav\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, wav.Length);
        }

        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(data);
            return null;
        }

        music.Looping = true;
        return new RaylibMusicClip(data, music);
    }

    public void Dispose()
    {
        if (_data == null)
        {
            return;
        }

        Raylib.UnloadMusicStream(Music);
        NativeMemory.Free(_data);
        _data = null;
    }
}
