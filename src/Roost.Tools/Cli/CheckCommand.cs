using Roost.Levels;
using System.CommandLine;
using Roost.Tools.Checking;
using Roost.Tools.Levels;

namespace Roost.Tools.Cli;

/// <summary>
/// `check`: the designers' level checker over a set. Its findings go to standard output, one a
/// line: the checker's own words first and exact, then the file and what the words mean. What
/// the game or the solver would refuse, and the summary, go to standard error.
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
        int unreadable = 0, refused = 0;
        foreach (var n in range.Numbers)
        {
            var read = files.Read(n);
            if (!read.Succeeded)
            {
                Console.Error.WriteLine(read.Error);
                unreadable++;
                continue;
            }

            // the checker still looks at the layout of a level the game would refuse
            levels.Add((n, read.Level));
            var faults = LevelFaults.Of(read.Level);
            foreach (var fault in faults)
            {
                Console.Error.WriteLine($"{files.PathOf(n)}: {fault}");
            }

            refused += faults.Count > 0 ? 1 : 0;
        }

        var problems = 0;
        foreach (var finding in new LevelChecker().Check(levels))
        {
            Console.WriteLine($"{finding.Text} ({files.PathOf(finding.Level)}: {finding.Reason})");
            problems++;
        }

        Console.Error.WriteLine(
            $"check {files.Set.Name} {range}: {levels.Count} levels read, {unreadable} unreadable, {refused} refused by the game or the solver, {problems} problem{(problems == 1 ? "" : "s")}");
        return problems + unreadable + refused == 0 ? 0 : ProblemsFound;
    }
}
