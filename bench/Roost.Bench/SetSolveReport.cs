using System.Globalization;
using Roost.Puzzle;

namespace Roost.Bench;

/// <summary>What one pass over a level set cost: totals, throughput and the levels that searched most.</summary>
public static class SetSolveReport
{
    public static IEnumerable<string> Lines(LevelBoards boards, SolveResult[] results, TimeSpan wall)
    {
        long states = results.Sum(r => r.StatesExplored);
        double solverSeconds = results.Sum(r => r.Elapsed.TotalSeconds);
        var unsolved = results.Count(r => r.Status != SolveStatus.Solved);
        var inv = CultureInfo.InvariantCulture;
        yield return string.Create(inv, $"{boards.SetName}: {results.Length} levels ({unsolved} not solved, {boards.Problems.Count} unreadable), {states:N0} states");
        int cores = Environment.ProcessorCount;
        yield return string.Create(inv, $"  wall {wall.TotalSeconds:0.00} s on {cores} cores: {states / wall.TotalSeconds:N0} states/s, {states / wall.TotalSeconds / cores:N0} a core");

        // The pool may run more searches than there are cores, so this sum outgrows cores x wall.
        yield return string.Create(inv, $"  per-level times add up to {solverSeconds:0.00} s");
        yield return "  most states:";
        foreach (var i in Enumerable.Range(0, results.Length).OrderByDescending(i => results[i].StatesExplored).Take(10))
        {
            var r = results[i];
            yield return string.Create(inv, $"    level {boards.Levels[i].Number}: {r.StatesExplored:N0} states, {r.MoveCount} moves, {r.Elapsed.TotalSeconds:0.00} s");
        }
    }
}
