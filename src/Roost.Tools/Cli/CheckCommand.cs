using Roost.Levels;
using System.CommandLine;
using Roost.Game.Gameplay;
using Roost.Tools.Checking;
using Roost.Tools.Levels;

namespace Roost.Tools.Cli;

/// <summary>
/// `check`: the designers' level checker over a set. Problems go to standard output, one a
/// line, exactly as the checker words them; the summary goes to standard error.
/// </summary>
public static class CheckCommand
{
    public const int ProblemsFound = 1;

    public static Command Create()
    {
        var set = ToolOptions.Set("LevelsTest");
        var range = ToolOptions.Range();
        var content = ToolOptions.Content();
        var command = new Command("check", "Check level files for unfair or unplayable mechanic layouts.") { set, range, content };
        command.SetAction(parsed =>
        {
            var levelSet = ToolOptions.ReadSet(parsed, set);
            return Run(
                new LevelFiles(ToolOptions.ReadFolder(parsed, content, mustExist: true), levelSet),
                ToolOptions.ReadRange(parsed, range, levelSet));
        });
        return command;
    }

    private static int Run(LevelFiles files, LevelRange range)
    {
        var levels = new List<(int, LevelConfig)>();
        var unreadable = 0;
        foreach (var n in range.Numbers)
        {
            var read = files.Read(n);
            if (read.Succeeded)
            {
                levels.Add((n, read.Level));
            }
            else
            {
                // not one of the checker's own findings, so it goes with the errors
                Console.Error.WriteLine(read.Error);
                unreadable++;
            }
        }

        var problems = 0;
        foreach (var line in new LevelChecker().Check(levels))
        {
            Console.WriteLine(line);
            problems++;
        }

        Console.Error.WriteLine(
            $"check {files.Set.Name} {range}: {levels.Count} levels read, {unreadable} unreadable, {problems} problem{(problems == 1 ? "" : "s")}");
        return problems + unreadable == 0 ? 0 : ProblemsFound;
    }
}
