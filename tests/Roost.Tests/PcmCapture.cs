using System.Diagnostics;

namespace Roost.Tests;

/// <summary>
/// A stand-in sound card: an ALSA configuration whose default device writes a WAV into a pipe,
/// read back at the pace a card plays, so the game's mixer runs in real time as it would on one.
/// </summary>
public sealed class PcmCapture
{
    private readonly string _pipe;
    private readonly Task<byte[]> _reader;

    private PcmCapture(string dir)
    {
        _pipe = Path.Combine(dir, "card.pcm");
        ConfigFile = Path.Combine(dir, "asound.conf");
        // The game asks for float samples; ALSA turns them into 16-bit ones so the file's header tells the truth.
        File.WriteAllText(ConfigFile, $$"""
            pcm.!default {
              type plug
              slave {
                pcm { type file slave.pcm { type null } file "{{_pipe}}" format "wav" }
                format S16_LE
              }
            }
            """);
        using (var mkfifo = Process.Start("mkfifo", [_pipe]))
        {
            mkfifo.WaitForExit();
        }

        _reader = Task.Run(Read);
    }

    public string ConfigFile { get; }

    public static PcmCapture Start(string dir) => new(dir);

    /// <summary>After the game has exited: the whole capture, header first.</summary>
    public byte[] Finish()
    {
        if (!_reader.Wait(TimeSpan.FromSeconds(2)))
        {
            // The game never opened the device: open the pipe ourselves so the reader sees an empty end.
            using (new FileStream(_pipe, FileMode.Open, FileAccess.Write))
            {
            }
        }

        return _reader.Result;
    }

    private byte[] Read()
    {
        using var pipe = new FileStream(_pipe, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
        var all = new MemoryStream();
        var buffer = new byte[4096];
        var clock = Stopwatch.StartNew();
        int read;
        while ((read = pipe.Read(buffer, 0, buffer.Length)) > 0)
        {
            all.Write(buffer, 0, read);
            // 48 kHz, two 16-bit channels; a reader that took data faster would make the mixer race ahead.
            double ahead = all.Length / (48000.0 * 4) - clock.Elapsed.TotalSeconds;
            if (ahead > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
        }

        return all.ToArray();
    }
}
