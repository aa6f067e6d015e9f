/*
 * Reads each level, solves it with a shared solver and, once solved, plays the moves on the live
 * game through a shared LiveReplay. Run passes this per-level work to HardestFirst along with the
 * limit on parallel games. A level that cannot be read or solved still yields a result.
 */
using Roost.Puzzle;
using Roost.Tools.Levels;

namespace Roost.Tools.Solving;

/// <summary>Solves a range of levels and plays each shortest line on its own headless game, several games at once.</summary>
public static class SetReplay
{
    public static IEnumerable<ReplayedLevel> Run(LevelFiles files, IEnumerable<int> numbers, SolverOptions options, int parallelGames)
    {
        var solver = new LevelSolver(options);
        var live = new LiveReplay(Path.GetFullPath(files.ContentRoot), files.Set);
        return HardestFirst.Run(numbers, n => ReplayOne(files, n, solver, live), parallelGames);
    }

    private static ReplayedLevel ReplayOne(LevelFiles files, int number, LevelSolver solver, LiveReplay live)
    {
        var read = files.Read(number);
        if (!read.Succeeded)
        {
            return new ReplayedLevel(new LevelOutcome(number, null, null, read.Error), null);
        }

        var result = solver.Solve(read.Level, out var problem);
        var solved = new LevelOutcome(number, read.Level, result, problem);
        // A null Played means no replay was tried, not that one was lost.
        return new ReplayedLevel(solved, solved.IsSolved ? live.Play(number, result!.Moves) : null);
    }
}
