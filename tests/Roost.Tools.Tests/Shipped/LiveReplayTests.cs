/*
 * Solves chosen shipped levels with LevelSolver and plays the moves through LiveReplay, so a
 * difference in rules between the puzzle model and the live game shows up as a replay that does
 * not win.
 */
using Roost.Puzzle;
using Roost.Tools.Levels;
using Roost.Tools.Solving;

namespace Roost.Tools.Tests.Shipped;

/// <summary>The solver's shortest line of a shipped level wins on the live game, mechanics and all.</summary>
public sealed class LiveReplayTests
{
    /// <summary>
    /// Each set gets the same numbers, among them 30, 50, 70, 100 and 120, where the generator
    /// tests expect mechanics to arrive.
    /// </summary>
    public static TheoryData<string, int> Tutorials()
    {
        var data = new TheoryData<string, int>();
        foreach (var set in LevelSet.All)
        {
            foreach (var level in new[] { 1, 2, 30, 31, 50, 70, 100, 120, 130 })
            {
                data.Add(set.Name, level);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Tutorials))]
    public void The_shortest_solution_of_a_mechanic_level_wins_on_the_live_board(string name, int number)
    {
        var set = LevelSet.Find(name)!;
        var files = RepositoryContent.Files(set);
        var level = files.Read(number).Level!;
        var solved = new LevelSolver(new SolverOptions()).Solve(level, out var problem);
        // The solver may return null; the message is then the problem text, and otherwise the
        // status it ended with.
        Assert.True(solved is { Status: SolveStatus.Solved }, problem ?? solved?.Status.ToString());

        var outcome = new LiveReplay(files.ContentRoot, set).Play(number, solved!.Moves);

        Assert.True(outcome.Won, $"{name} {number}: {outcome.Problem}");
    }
}
