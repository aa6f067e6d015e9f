using Roost.Game.Gameplay;
using Roost.Levels;

namespace Roost.Game.Scenes;

/// <summary>A level read and checked ahead of its board, with what it was checked against.</summary>
public sealed record PrefetchedLevel(int Level, bool TestSet, int[] Capacities, int BirdKinds, LevelLoadResult Result)
{
    public bool Fits(int level, bool testSet, IReadOnlyList<int> capacities, int birdKinds) =>
        Level == level && TestSet == testSet && BirdKinds == birdKinds && Capacities.SequenceEqual(capacities);
}
