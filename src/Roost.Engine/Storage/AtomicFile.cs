namespace Roost.Engine.Storage;

/// <summary>Replaces a file so that readers see the old contents or the new, never a torn mix.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="tempPath"/> (same folder as the
    /// target, so the rename stays on one file system), forces it to disk, then renames
    /// it over <paramref name="path"/>.
    /// </summary>
    public static bool TryReplace(string path, string tempPath, byte[] bytes, out string failure)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // Without this the rename can reach the disk before the data does, and a
                // power cut would leave an empty file under the real name.
                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, path, overwrite: true);
            failure = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tempPath);
            failure = e.Message;
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next load sweeps leftovers.
        }
    }
}
