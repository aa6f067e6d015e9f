/*
 * Solves a range of levels and prints what the solver found. Create turns the parsed options into
 * SolverOptions and passes them to Run, which prints each outcome as SetSolver yields it. Run also
 * keeps the outcomes, because the closing summary needs the full list and the total elapsed time.
 */
using System.CommandLine;
using System.Diagnostics;
using Roost.Puzzle;
using Roost.Tools.Levels;
using Roost.Tools.Solving;

namespace Roost.Tools.Cli;

/// <summary>`solve`: proves each level of a range winnable and reports its shortest solution.</summary>
public static class SolveCommand
{
    public static Command Create()
    {
        var set = ToolOptions.Set("LevelsTest");
        var range = ToolOptions.Range();
        var content = ToolOptions.Content();
        var maxStates = new Option<long?>("--max-states") { Description = "Effort limit of the solver per level." };
        var moves = new Option<bool>("--moves") { Description = "Also print each shortest solution as from>to stand pairs." };
        var firstSearch = new Option<bool>("--first-search") { Description = "Search as the generator counts its effort: the first bound, every child stored." };
        var command = new Command("solve", "Solve levels: shortest solution, states explored, time.") { set, range, maxStates, moves, firstSearch, content };
        command.SetAction(parsed =>
        {
            var levelSet = ToolOptions.ReadSet(parsed, set);
            var options = new SolverOptions();
            // Without the option the limit is null and the default of SolverOptions stands; 0 or a
            // negative number is refused instead of reaching the solver.
            if (parsed.GetValue(maxStates) is { } limit)
            {
                options = limit >= 1 ? new SolverOptions { MaxStates = limit } : throw new UsageException("--max-states must be 1 or more.");
            }

            // The flag is inverted: --first-search switches LeanSearch off, the same setting
            // Acceptance forces when it judges drafts. Copying with `with` keeps a MaxStates
            // chosen above.
            options = options with { LeanSearch = !parsed.GetValue(firstSearch) };
            return Run(
                new LevelFiles(ToolOptions.ReadFolder(parsed, content, mustExist: true), levelSet),
                ToolOptions.ReadRange(parsed, range, levelSet),
                options,
                parsed.GetValue(moves));
        });
        return command;
    }

    private static int Run(LevelFiles files, LevelRange range, SolverOptions options, bool printMoves)
    {
        var clock = Stopwatch.StartNew();
        var outcomes = new List<LevelOutcome>(range.Count);
        foreach (var outcome in SetSolver.Solve(files, range.Numbers, options))
        {
            Console.WriteLine(SolveReport.Line(outcome));
            // Moves are printed for solved levels only, since the line below relies on Result not
            // being null.
            if (printMoves && outcome.IsSolved)
            {
                Console.WriteLine(SolveReport.Moves(outcome.Result!));
            }

            outcomes.Add(outcome);
        }

        foreach (var line in SolveReport.Summary($"{files.Set.Name} {range}", outcomes, clock.Elapsed))
        {
            Console.WriteLine(line);
        }

        // One unsolved level makes the exit code 1, even though the whole range has been solved
        // and reported by then.
        return outcomes.All(o => o.IsSolved) ? 0 : 1;
    }
}
