namespace Roost.Game.Monetisation.Analytics;

/// <summary>
/// A log file that only grows by whole lines, each appended and handed to the system at once so a
/// crash keeps every line written before it. Past <see cref="MaxBytes"/> it moves to ".1", the older
/// ones to ".2" and ".3", and the oldest is dropped.
/// </summary>
public sealed class RotatingLogFile(string path, long maxBytes = RotatingLogFile.DefaultMaxBytes)
{
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int KeptOldFiles = 3;

    public string Path { get; } = path;

    public long MaxBytes { get; } = maxBytes;

    /// <summary>The file and its older parts, oldest first.</summary>
    public static IEnumerable<string> PartsOldestFirst(string path)
    {
        for (int i = KeptOldFiles; i >= 1; i--)
        {
            yield return Older(path, i);
        }

        yield return path;
    }

    /// <summary>Appends one line; throws the system's error when the file cannot be written.</summary>
    public void Append(byte[] line)
    {
        using (var stream = Open())
        {
            // A file that would overflow moves aside first; a single long line still goes into a fresh one.
            if (stream.Length == 0 || stream.Length + line.Length <= MaxBytes)
            {
                EndTornLine(stream);
                stream.Write(line);
                return;
            }
        }

        Rotate();
        using var fresh = Open();
        fresh.Write(line);
    }

    private FileStream Open()
    {
        var stream = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, 1);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    // A game killed in the middle of a line leaves it without its end; closing it first keeps the
    // torn part from swallowing the next, whole event.
    private static void EndTornLine(FileStream stream)
    {
        if (stream.Length == 0)
        {
            return;
        }

        stream.Seek(-1, SeekOrigin.End);
        bool torn = stream.ReadByte() != '\n';
        stream.Seek(0, SeekOrigin.End);
        if (torn)
        {
            stream.WriteByte((byte)'\n');
        }
    }

    private void Rotate()
    {
        File.Delete(Older(Path, KeptOldFiles));
        for (int i = KeptOldFiles - 1; i >= 1; i--)
        {
            if (File.Exists(Older(Path, i)))
            {
                File.Move(Older(Path, i), Older(Path, i + 1));
            }
        }

        File.Move(Path, Older(Path, 1));
    }

    private static string Older(string path, int n) => $"{path}.{n}";
}
