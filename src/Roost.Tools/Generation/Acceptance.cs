using Roost.Levels.Setup;
using Roost.Puzzle;
using Roost.Tools.Checking;
using Roost.Tools.Levels;

namespace Roost.Tools.Generation;

/// <summary>
/// Decides whether a draft ships: the checker finds nothing, the solver proves it winnable
/// within its effort limit, a bomb leaves room beyond the shortest solution, tutorial levels
/// stay short and start where the hand points.
/// </summary>
public sealed class Acceptance
{
    private readonly LevelChecker _checker = new();
    private readonly SolverOptions _options;

    // The shipped files were accepted on the effort and lines of the first search: keeping
    // it keeps them remade byte for byte.
    public Acceptance(SolverOptions options) => _options = options with { LeanSearch = false };

    public Candidate? Evaluate(BoardSetup setup, LevelPlan plan, int attempt)
    {
        if (!PassesChecker(setup, plan.Level))
        {
            return null;
        }

        var plain = Solve(BombBudget.WithoutBombs(setup));
        if (plain is not { Status: SolveStatus.Solved } || plain.MoveCount > (plan.MaxOptimal ?? int.MaxValue))
        {
            return null;
        }

        var optimal = plain.MoveCount;
        var final = plain;
        var states = plain.StatesExplored;
        if (BombBudget.HasBomb(setup))
        {
            setup = BombBudget.WithBudget(setup, optimal + Math.Max(1, plan.BombMargin));
            final = Solve(setup);
            if (final is not { Status: SolveStatus.Solved } || final.MoveCount != optimal)
            {
                return null;
            }

            states += final.StatesExplored;
        }

        if (plan.TutorialStand is { } hand)
        {
            setup = StandSwap.Swap(setup, final.Moves[0].From, hand);
            if (!PassesChecker(setup, plan.Level))
            {
                return null;
            }
        }

        return new Candidate(setup, optimal, states, attempt);
    }

    private bool PassesChecker(BoardSetup setup, int level) =>
        _checker.Check(LevelConverter.ToLevel(setup), level).Count == 0;

    private SolveResult? Solve(BoardSetup setup)
    {
        try
        {
            return Solver.Solve(setup, _options);
        }
        catch (ArgumentException)
        {
            // the puzzle model refuses the layout: the draft is no level
            return null;
        }
    }
}
