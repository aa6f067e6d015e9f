using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Roost.Puzzle;
using Roost.Tools.Solving;

namespace Roost.Bench;

/// <summary>
/// Shortest solutions for every level of a shipped set, the levels handed out over all
/// cores hardest first, as the level tools do. After the runs the set's totals and hardest levels are printed.
/// </summary>
/// <remarks>Server GC, as the level tools run: with one heap every search thread waits on the others' collections.</remarks>
[MemoryDiagnoser]
[GcServer(true)]
public class SolverBenchmarks
{
    private LevelBoards _boards = null!;
    private SolveResult[] _results = [];
    private TimeSpan _wall; // of the last pass, the one the memory count makes when it is on

    [Params("LevelsTest", "Levels")]
    public string Set { get; set; } = "LevelsTest";

    /// <summary>Off searches as the generator counts: the first bound, every child stored.</summary>
    [Params(true, false)]
    public bool Lean { get; set; } = true;

    [GlobalSetup]
    public void Setup()
    {
        _boards = LevelBoards.Read(Set);
        _results = new SolveResult[_boards.Levels.Count];
    }

    [Benchmark]
    public long SolveSet()
    {
        long began = Stopwatch.GetTimestamp();
        int index = 0;
        // Indexes follow level numbers, so the latest levels still go first.
        var levels = Enumerable.Range(0, _boards.Levels.Count);
        foreach (var result in HardestFirst.Run(levels, i => Solver.Solve(_boards.Levels[i].Setup, SolverOptions.Default with { LeanSearch = Lean }), Environment.ProcessorCount))
        {
            _results[index++] = result;
        }

        _wall = Stopwatch.GetElapsedTime(began);
        return _results.Sum(r => r.StatesExplored);
    }

    [GlobalCleanup]
    public void Report()
    {
        if (_results.Length == 0 || _results[0] is null)
        {
            return;
        }

        foreach (var line in SetSolveReport.Lines(_boards, _results, _wall))
        {
            Console.WriteLine("// " + line);
        }
    }
}
