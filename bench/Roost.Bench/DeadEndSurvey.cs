using System.Diagnostics;
using System.Globalization;
using Roost.Game.Gameplay.Puzzle;
using Roost.Puzzle;

namespace Roost.Bench;

/// <summary>
/// How often the dead-end watch knows: random play over a set's hardest levels (most states
/// to a shortest solution), the watch's search asked at every position reached. Prints the
/// share answered win or no win, and how many answers took longer than the frame budget.
/// </summary>
/// <remarks>`dotnet run -c Release --project bench/Roost.Bench -- deadends [Set] [levels] [moves]`. Levels run on all cores, each search on one.</remarks>
public static class DeadEndSurvey
{
    private static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(100);

    public static void Run(string setName, int levels, int movesPerGame)
    {
        var boards = LevelBoards.Read(setName);
        var states = new long[boards.Levels.Count];
        // Hardest as the generator measured them, so the same levels are surveyed whichever search is fastest.
        var first = SolverOptions.Default with { LeanSearch = false };
        Parallel.For(0, states.Length, i => states[i] = Solver.Solve(boards.Levels[i].Setup, first).StatesExplored);
        var hardest = Enumerable.Range(0, states.Length).OrderByDescending(i => states[i]).Take(levels).ToArray();

        var options = new SolverOptions { MaxStates = DeadEndOptions.DefaultMaxStates };
        var perLevel = new SurveyTally[hardest.Length];
        Parallel.For(0, hardest.Length, k =>
        {
            var (number, setup) = boards.Levels[hardest[k]];
            perLevel[k] = PlayRandomly(PuzzleBoard.FromSetup(setup), new Random(number), movesPerGame, options);
        });

        var total = perLevel.Aggregate(default(SurveyTally), (a, b) => a.Add(b));
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"{boards.SetName}: {hardest.Length} hardest levels, up to {movesPerGame} random moves each, watch limit {options.MaxStates:N0} states"));
        Console.WriteLine(string.Create(inv, $"  {total.Positions:N0} positions: {total.Known:N0} known ({100.0 * total.Known / total.Positions:0.00} %), {total.Positions - total.Known:N0} not known"));
        Console.WriteLine(string.Create(inv, $"  over {Budget.TotalMilliseconds:0} ms: {total.Slow:N0}; slowest {total.Slowest.TotalMilliseconds:0.0} ms; known within budget {100.0 * total.KnownInBudget / total.Positions:0.00} %"));
    }

    private static SurveyTally PlayRandomly(PuzzleBoard board, Random random, int moves, SolverOptions options)
    {
        var tally = default(SurveyTally);
        var buffer = new PuzzleMove[board.MaxMoveCount];
        for (int step = 0; step <= moves && !board.IsWon && !board.IsLost; step++)
        {
            long began = Stopwatch.GetTimestamp();
            bool? answer = Solver.IsWinnable(board, options);
            tally = tally.Add(new SurveyTally(1, answer.HasValue ? 1 : 0, Stopwatch.GetElapsedTime(began), Budget));
            int count = board.GenerateMoves(buffer);
            if (count == 0)
            {
                break;
            }

            board.Apply(buffer[random.Next(count)]);
        }

        return tally;
    }
}
