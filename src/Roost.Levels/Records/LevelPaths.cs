using System.Globalization;

namespace Roost.Levels;

/// <summary>Resource names of the level documents of the two level sets.</summary>
public static class LevelPaths
{
    public const string TestSetFormat = "LevelsTest/Level_{0}";
    public const string MainSetFormat = "Levels/Level_{0}";

    /// <summary>"LevelsTest/Level_7" or "Levels/Level_7": the number in plain decimal.</summary>
    public static string For(int level, bool useTestSet) =>
        string.Format(CultureInfo.InvariantCulture, useTestSet ? TestSetFormat : MainSetFormat, level);
}
