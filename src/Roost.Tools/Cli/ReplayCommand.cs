/*
 * Builds the `replay` command and carries it out. Create declares the options and registers an
 * action that turns the parsed values into level files, a range and a game count. Run then takes
 * results from SetReplay one by one, prints a line for each and counts wins and failures. Its
 * return value becomes the exit code of the command.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Roost.Puzzle;
using Roost.Tools.Levels;
using Roost.Tools.Solving;

namespace Roost.Tools.Cli;

/// <summary>`replay`: plays every level's shortest solution on the live game, headless, and checks that it wins.</summary>
public static class ReplayCommand
{
    public static Command Create()
    {
        var set = ToolOptions.Set("LevelsTest");
        var range = ToolOptions.Range();
        var content = ToolOptions.Content();
        var games = new Option<int?>("--games") { Description = "Games played at once (default: one per core)." };
        var command = new Command("replay", "Play each level's shortest solution on the live game and check that it wins.") { set, range, games, content };
        command.SetAction(parsed =>
        {
            var levelSet = ToolOptions.ReadSet(parsed, set);
            // The option is nullable, so leaving it out gives null and falls back to the processor
            // count, while an explicit 0 stays 0 and is refused below.
            int parallel = parsed.GetValue(games) ?? Environment.ProcessorCount;
            if (parallel < 1)
            {
                throw new UsageException("--games must be 1 or more.");
            }

            return Run(
                new LevelFiles(ToolOptions.ReadFolder(parsed, content, mustExist: true), levelSet),
                ToolOptions.ReadRange(parsed, range, levelSet),
                parallel);
        });
        return command;
    }

    private static int Run(LevelFiles files, LevelRange range, int games)
    {
        var clock = Stopwatch.StartNew();
        int won = 0, failed = 0;
        foreach (var level in SetReplay.Run(files, range.Numbers, new SolverOptions(), games))
        {
            if (level.Won)
            {
                won++;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level.Solved.Number}: won in {level.Solved.Result!.Moves.Count} moves"));
            }
            else
            {
                failed++;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level.Solved.Number}: FAILED, {level.Problem}"));
            }
        }

        // The invariant culture keeps the decimal point the same on every machine: 12.34 seconds
        // prints as 12.3, not 12,3.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{files.Set.Name} {range}: {won} won, {failed} failed, {clock.Elapsed.TotalSeconds:F1} s wall on {games} games at once"));
        // A single failed level is enough for exit code 1; usage errors use 2.
        return failed == 0 ? 0 : 1;
    }
}
