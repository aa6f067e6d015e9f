namespace Roost.Levels.Setup;

/// <summary>One stand: how many birds it holds and which, bottom first.</summary>
public sealed record StandSetup(int Capacity, IReadOnlyList<int> BirdsBottomFirst);
