namespace Roost.Tools.Cli;

/// <summary>
/// Where a command writes what it made. A path that cannot be written is the caller's mistake,
/// so it comes back as one usage line naming the option, never as a crash.
/// </summary>
public static class ToolOutput
{
    /// <summary>Runs <paramref name="write"/>, turning a failure to write <paramref name="path"/> into a usage error.</summary>
    public static void Write(string option, string path, Action write)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            throw new UsageException($"{option} wants a path to write to.");
        }

        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException($"{option} {path}: cannot be written ({ErrorText.Of(e)})");
        }
    }

    /// <summary>
    /// Makes sure files can be written into <paramref name="folder"/> (by default the folder of the
    /// file <paramref name="path"/>) before the long work that fills it begins.
    /// </summary>
    public static void Probe(string option, string path, string? folder = null) => Write(option, path, () =>
    {
        folder ??= Path.GetDirectoryName(Path.GetFullPath(path)) ?? throw new IOException("it names no file");
        Directory.CreateDirectory(folder);
        var probe = Path.Combine(folder, $".roost-tools-{Guid.NewGuid():N}.tmp");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the probe's own name would only confuse
            throw new IOException($"no file can be made in {folder}", e);
        }
    });
}
