/*
 * Writes the given levels as test-set files under a new GUID-named temp folder and returns its
 * path, which tests hand to the command line as the content root.
 */
using Roost.Levels;
using Roost.Game.Gameplay;
using Roost.Tools.Levels;

namespace Roost.Tools.Tests.Cli;

/// <summary>A throw-away content folder holding the given levels of the test set.</summary>
internal static class ToolContent
{
    public static string With(params (int Number, LevelConfig Level)[] levels)
    {
        var root = Path.Combine(Path.GetTempPath(), "roost-tools-tests", Guid.NewGuid().ToString("N"));
        var files = new LevelFiles(root, LevelSet.Test);
        foreach (var (number, level) in levels)
        {
            files.Write(number, level);
        }

        return root;
    }

    /// <summary>
    /// Numbers come from position and start at 1, so the first argument becomes level 1.
    /// </summary>
    public static string InOrder(params LevelConfig[] levels) => With(levels.Select((l, i) => (i + 1, l)).ToArray());
}
