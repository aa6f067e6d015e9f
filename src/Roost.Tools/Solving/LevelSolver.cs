using Roost.Levels;
using Roost.Game.Gameplay;
using Roost.Puzzle;
using Roost.Tools.Levels;

namespace Roost.Tools.Solving;

/// <summary>Solves level documents with the puzzle's exact solver.</summary>
public sealed class LevelSolver(SolverOptions options)
{
    /// <summary>The solver's answer, or null with <paramref name="problem"/> when the puzzle model refuses the level.</summary>
    public SolveResult? Solve(LevelConfig level, out string? problem)
    {
        try
        {
            problem = null;
            return Solver.Solve(LevelConverter.ToSetup(level), options);
        }
        catch (ArgumentException e)
        {
            problem = e.Message;
            return null;
        }
    }
}
