using Roost.Puzzle;
using Roost.Tools.Generation;
using Roost.Tools.Levels;

namespace Roost.Tools.Tests.Generation;

/// <summary>The first levels of both sets from one small run, made once for all the generator tests.</summary>
public sealed class GeneratedSample
{
    public const ulong Seed = 7;
    public const int LastLevel = 130;

    public GeneratedSample()
    {
        Sets = LevelSet.All.ToDictionary(
            s => s.Name,
            s => new SetGenerator(Seed, s, new SolverOptions()).Generate(1, LastLevel));
    }

    public IReadOnlyDictionary<string, IReadOnlyList<GeneratedLevel>> Sets { get; }

    public GeneratedLevel Level(string set, int number) => Sets[set][number - 1];

    public IEnumerable<(string Set, GeneratedLevel Level)> All =>
        Sets.SelectMany(s => s.Value.Select(l => (s.Key, l)));
}
