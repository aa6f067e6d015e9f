using Roost.Puzzle;
using Roost.Tools.Levels;

namespace Roost.Tools.Solving;

/// <summary>Reads and solves a range of levels on every core, hardest first, handing them back in level order.</summary>
public static class SetSolver
{
    public static IEnumerable<LevelOutcome> Solve(LevelFiles files, IEnumerable<int> numbers, SolverOptions options)
    {
        var solver = new LevelSolver(options);
        return HardestFirst.Run(numbers, n => SolveOne(files, n, solver), Environment.ProcessorCount);
    }

    private static LevelOutcome SolveOne(LevelFiles files, int number, LevelSolver solver)
    {
        var read = files.Read(number);
        if (!read.Succeeded)
        {
            return new LevelOutcome(number, null, null, read.Error);
        }

        var result = solver.Solve(read.Level, out var problem);
        return new LevelOutcome(number, read.Level, result, problem);
    }
}
