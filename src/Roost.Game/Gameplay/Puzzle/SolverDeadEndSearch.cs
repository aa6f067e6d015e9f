using Roost.Puzzle;

namespace Roost.Game.Gameplay.Puzzle;

/// <summary>The puzzle solver's winnability search, run on a worker or at once.</summary>
public sealed class SolverDeadEndSearch : IDeadEndSearch
{
    private readonly SolverOptions _solver;
    private readonly bool _inline;

    public SolverDeadEndSearch(DeadEndOptions options)
    {
        _solver = new SolverOptions { MaxStates = options.MaxStates };
        _inline = options.Inline;
    }

    public Task<bool?> Start(BoardSetup position)
    {
        if (!_inline)
        {
            // The setup is built on the main thread and never touched again, so the worker owns all it reads.
            return Task.Run(() => Search(position));
        }

        try
        {
            return Task.FromResult(Search(position));
        }
        catch (ArgumentException e)
        {
            return Task.FromException<bool?>(e);
        }
    }

    private bool? Search(BoardSetup position) => Solver.IsWinnable(PuzzleBoard.FromSetup(position), _solver);
}
