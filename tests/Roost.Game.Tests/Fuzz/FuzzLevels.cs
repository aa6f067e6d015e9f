using Roost.Fuzzing;

namespace Roost.Game.Tests.Fuzz;

/// <summary>The shipped levels the fuzz tests start from, read from the content copied beside the tests.</summary>
internal static class FuzzLevels
{
    public static readonly IReadOnlyList<string> Texts =
        [.. FuzzSeeds.Levels.Select(n => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "LevelsTest", $"Level_{n}.json")))];

    /// <summary>Mutated level text for case <paramref name="caseNumber"/>, each seed in turn; every other case changes numbers only.</summary>
    public static string Case(int caseNumber)
    {
        var seed = Texts[caseNumber % Texts.Count];
        return caseNumber % 2 == 0 ? TextMutator.MutateNumbers(seed, caseNumber) : TextMutator.Mutate(seed, caseNumber);
    }
}
