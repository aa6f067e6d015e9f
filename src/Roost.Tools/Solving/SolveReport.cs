/*
 * Turns solver outcomes into lines of text. Line gives one level's verdict and search effort,
 * Moves spells out a solution, and Summary yields three lines for a whole set: the totals, the
 * longest solutions and the widest searches.
 */
using System.Globalization;
using Roost.Puzzle;

namespace Roost.Tools.Solving;

/// <summary>The lines of the `solve` command: one a level, then the totals and the hardest levels.</summary>
public static class SolveReport
{
    public const int HardestShown = 10;

    public static string Line(LevelOutcome o)
    {
        // No result means the solver never gave a verdict, so there is no effort to print and the
        // stored problem is shown instead.
        if (o.Result is not { } r)
        {
            return $"Level {o.Number}: cannot be solved: {o.Problem}";
        }

        var effort = string.Create(CultureInfo.InvariantCulture, $"{r.StatesExplored:N0} states, {r.Elapsed.TotalSeconds:0.000} s");
        return r.Status switch
        {
            SolveStatus.Solved => $"Level {o.Number}: {r.MoveCount} moves, {effort}",
            SolveStatus.Unsolvable => $"Level {o.Number}: UNSOLVABLE, {effort}",
            _ => $"Level {o.Number}: UNKNOWN (effort limit), {effort}",
        };
    }

    /// <summary>A shortest solution as taps: "moves: 0>3 1>0", stands numbered from 0 in the level's order.</summary>
    public static string Moves(SolveResult r) =>
        "moves:" + string.Concat(r.Moves.Select(m => string.Create(CultureInfo.InvariantCulture, $" {m.From}>{m.To}")));

    public static IEnumerable<string> Summary(string setName, IReadOnlyList<LevelOutcome> outcomes, TimeSpan wall)
    {
        var solved = outcomes.Count(o => o.IsSolved);
        var unsolvable = outcomes.Count(o => o.Result is { Status: SolveStatus.Unsolvable });
        // Whatever is left over, so levels without a result count here beside those that hit the
        // effort limit: 10 outcomes with 7 solved and 1 unsolvable give 2 unknown.
        var unknown = outcomes.Count - solved - unsolvable;
        // Adds up each level's own time, so it can exceed the wall time when levels are solved in
        // parallel.
        var solverTime = outcomes.Sum(o => o.Result?.Elapsed.TotalSeconds ?? 0);
        yield return string.Create(
            CultureInfo.InvariantCulture,
            $"{setName}: {outcomes.Count} levels: {solved} solved, {unsolvable} unsolvable, {unknown} unknown; {wall.TotalSeconds:0.0} s wall, {solverTime:0.0} s solver time");

        // Equal move counts are ranked by states explored.
        var hardest = outcomes.Where(o => o.IsSolved)
            .OrderByDescending(o => o.Result!.MoveCount)
            .ThenByDescending(o => o.Result!.StatesExplored)
            .Take(HardestShown)
            .Select(o => string.Create(CultureInfo.InvariantCulture, $"{o.Number} ({o.Result!.MoveCount} moves, {o.Result.StatesExplored:N0} states)"));
        yield return "Hardest: " + string.Join(", ", hardest);

        // Unsolved levels count here too, since a search that gave up may have explored the most.
        var slowest = outcomes.Where(o => o.Result is not null)
            .OrderByDescending(o => o.Result!.StatesExplored)
            .Take(3)
            .Select(o => string.Create(CultureInfo.InvariantCulture, $"{o.Number} ({o.Result!.StatesExplored:N0} states, {o.Result.Elapsed.TotalSeconds:0.00} s)"));
        yield return "Most searched: " + string.Join(", ", slowest);
    }
}
