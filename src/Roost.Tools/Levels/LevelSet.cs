using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Tools.Levels;

/// <summary>One of the two shipped level sets: its folder, its size and what it may contain.</summary>
public sealed record LevelSet(string Name, int Id, bool UseTestSet, int Count, bool AllowsBombAndCage)
{
    public static readonly LevelSet Test = new("LevelsTest", 1, true, 2000, true);

    // The main set is what players get when the remote flag turns the bomb and cage levels off.
    public static readonly LevelSet Main = new("Levels", 2, false, 1700, false);

    public static IReadOnlyList<LevelSet> All { get; } = [Test, Main];

    public string ResourceFor(int level) => LevelPaths.For(level, UseTestSet);

    public static LevelSet? Find(string name) =>
        All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));

    public override string ToString() => Name;
}
