using Roost.Levels;
using System.Collections.Concurrent;
using Roost.Game.Gameplay;
using Roost.Puzzle;
using Roost.Tools.Levels;

namespace Roost.Tools.Generation;

/// <summary>
/// Makes a range of levels of one set on every core. Each level depends only on its own seed,
/// so the result is the same on any machine; a level that repeats an earlier one is then remade,
/// in level order, from a later attempt.
/// </summary>
public sealed class SetGenerator
{
    private const int RedealStep = 1000;

    private readonly LevelGenerator _generator;

    public SetGenerator(ulong seed, LevelSet set, SolverOptions options) => _generator = new LevelGenerator(seed, set, options);

    public LevelGenerator Levels => _generator;

    public IReadOnlyList<GeneratedLevel> Generate(int first, int last, Action? levelDone = null, int? threads = null)
    {
        var made = new GeneratedLevel[last - first + 1];

        // Later levels cost the most, so they start first and the cores never wait on a long tail.
        var hardestFirst = Partitioner.Create(Enumerable.Range(first, made.Length).Reverse(), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(
            hardestFirst,
            new ParallelOptions { MaxDegreeOfParallelism = threads ?? Environment.ProcessorCount },
            n =>
            {
                made[n - first] = _generator.Generate(n);
                levelDone?.Invoke();
            });

        MakeUnique(made);
        return made;
    }

    private void MakeUnique(GeneratedLevel[] made)
    {
        // Equals2 ignores columns and stand sizes, so levels with equal birds and mechanics collide
        var seen = new Dictionary<string, List<LevelConfig>>();
        for (var i = 0; i < made.Length; i++)
        {
            for (var redeal = 1; ; redeal++)
            {
                var config = LevelConverter.ToLevel(made[i].Setup);
                var key = Bucket(config);
                if (!seen.TryGetValue(key, out var bucket))
                {
                    seen[key] = bucket = [];
                }

                if (!bucket.Any(other => other.Equals2(config)))
                {
                    bucket.Add(config);
                    break;
                }

                made[i] = _generator.Generate(made[i].Number, redeal * RedealStep);
            }
        }
    }

    private static string Bucket(LevelConfig level) =>
        string.Join('|', level.standConfig.Select(s => string.Join(',', s.idBirds))) + '#' + level.extralsConfig.Count;
}
