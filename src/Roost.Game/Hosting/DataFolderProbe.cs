namespace Roost.Game.Hosting;

/// <summary>Finds out at start whether the settings can be saved, so the player hears it once, not at every save.</summary>
public static class DataFolderProbe
{
    /// <summary>
    /// Creates the settings file's folder and a small file beside it, then removes the file.
    /// Returns null when that worked, else why it did not. The test file is named like the
    /// store's own temporary files, so one left by a kill is swept at the next start.
    /// </summary>
    public static string? WhyNotWritable(string settingsFile)
    {
        try
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(settingsFile))!;
            Directory.CreateDirectory(folder);
            string probe = $"{Path.GetFullPath(settingsFile)}.probe-{Guid.NewGuid():N}.tmp";
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
