using System.Diagnostics;

namespace Roost.Backend;

/// <summary>Asks fontconfig for a usable font file once, at start-up.</summary>
public static class SystemFontLocator
{
    /// <summary>Path of a .ttf/.otf matching the pattern, or null (raylib cannot read .ttc).</summary>
    public static string? Find(string pattern = "DejaVu Sans:bold")
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);

            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }

            var path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000) || process.ExitCode != 0)
            {
                return null;
            }

            var ext = Path.GetExtension(path).ToLowerInvariant();
            return File.Exists(path) && ext is ".ttf" or ".otf" ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // fontconfig not installed: the caller falls back to raylib's own font.
            return null;
        }
    }
}
