/*
 * Makes the options that commands share and turns their parsed values into checked ones, throwing
 * a UsageException that ToolCommandLine.Run prints. A command must pass the readers the same
 * option instance it added to itself, because the value is looked up by that instance.
 */
using System.CommandLine;
using Roost.Tools.Levels;

namespace Roost.Tools.Cli;

/// <summary>The options several commands share, and how their values are read.</summary>
public static class ToolOptions
{
    public static Option<string> Set(string fallback) => new("--set")
    {
        Description = "Level set: LevelsTest or Levels.",
        DefaultValueFactory = _ => fallback,
    };

    /// <summary>
    /// Has no default value, so leaving it out yields null, which ReadRange takes as the whole set.
    /// </summary>
    public static Option<string?> Range() => new("--range") { Description = "Levels A-B (or N); default the whole set." };

    public static Option<string> Content() => new("--content")
    {
        Description = "Folder holding LevelsTest/ and Levels/.",
        DefaultValueFactory = _ => "content",
    };

    public static LevelSet ReadSet(ParseResult parsed, Option<string> option)
    {
        var name = parsed.GetValue(option)!;
        return LevelSet.Find(name) ?? throw new UsageException($"--set must be LevelsTest or Levels (got \"{name}\").");
    }

    public static LevelRange ReadRange(ParseResult parsed, Option<string?> option, LevelSet set)
    {
        var text = parsed.GetValue(option);
        // Levels count from 1, so a set of 2000 gives 1 to 2000 when no range is named.
        return text is null ? new LevelRange(1, set.Count) : LevelRange.Parse(text).Within(set.Count, set.Name);
    }

    public static string ReadFolder(ParseResult parsed, Option<string> option, bool mustExist)
    {
        var folder = parsed.GetValue(option)!;
        // With mustExist false the path is returned unchecked.
        if (mustExist && !Directory.Exists(folder))
        {
            throw new UsageException($"{option.Name} {folder}: no such folder.");
        }

        return folder;
    }
}
