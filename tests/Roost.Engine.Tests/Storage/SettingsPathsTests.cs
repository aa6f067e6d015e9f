/*
 * Checks the choice of data folder row by row: the override is used as given, then comes an
 * absolute XDG_DATA_HOME if XDG is on, then a default under the home or local data folder. A
 * dictionary behind a lookup callback replaces the environment, so no real variables are touched.
 */
using Roost.Engine.Storage;

namespace Roost.Engine.Tests.Storage;

public sealed class SettingsPathsTests
{
    private const string Home = "/home/ada";
    private const string LocalAppData = "/appdata/local";

    [Theory]
    [InlineData(null, null, true, "/home/ada/.local/share/roost")]
    [InlineData(null, "/xdg/data", true, "/xdg/data/roost")]
    [InlineData(null, "relative/data", true, "/home/ada/.local/share/roost")]
    [InlineData(null, "/xdg/data", false, "/appdata/local/Roost")]
    [InlineData("/ci/data", "/xdg/data", true, "/ci/data")]
    [InlineData("/ci/data", null, false, "/ci/data")]
    public void The_data_folder_follows_the_override_then_xdg_then_the_platform(
        string? roostDataDir, string? xdgDataHome, bool useXdg, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [SettingsPaths.DataDirVariable] = roostDataDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
        };

        var folder = SettingsPaths.ResolveDirectory(
            "Roost", name => environment.GetValueOrDefault(name), useXdg, Home, LocalAppData);

        // Both sides are made full paths, so separators and drive roots do not matter on Windows.
        Assert.Equal(Path.GetFullPath(expected), Path.GetFullPath(folder));
    }
}
