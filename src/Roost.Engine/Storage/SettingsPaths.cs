namespace Roost.Engine.Storage;

/// <summary>
/// Where the user's data folder is. Kept apart from the store so the rules can be
/// checked without touching the process environment.
/// </summary>
internal static class SettingsPaths
{
    public const string DataDirVariable = "ROOST_DATA_DIR";

    public const string FileName = "settings.json";

    public static string ResolveDirectory(
        string appName,
        Func<string, string?> getEnvironment,
        bool useXdg,
        string homeFolder,
        string localAppDataFolder)
    {
        var overridden = getEnvironment(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return Path.GetFullPath(overridden);
        }

        if (!useXdg)
        {
            return Path.Combine(localAppDataFolder, appName);
        }

        // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = getEnvironment("XDG_DATA_HOME");
        var dataHome = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(homeFolder, ".local", "share");
        return Path.Combine(dataHome, appName.ToLowerInvariant());
    }
}
