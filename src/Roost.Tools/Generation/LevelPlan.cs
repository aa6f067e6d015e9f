using Roost.Levels;

namespace Roost.Tools.Generation;

/// <summary>What one level should be like before its birds are dealt.</summary>
public sealed record LevelPlan
{
    public required int Level { get; init; }

    public required int Slots { get; init; }

    public required int Kinds { get; init; }

    public required int EmptyStands { get; init; }

    /// <summary>Mechanics to place, in placing order.</summary>
    public IReadOnlyList<ExtralPlayType> Mechanics { get; init; } = [];

    public int SleepingBirds { get; init; } = 1;

    public int StandKeys { get; init; } = 2;

    /// <summary>Moves a bomb allows beyond the shortest solution.</summary>
    public int BombMargin { get; init; } = 5;

    /// <summary>The stand the tutorial hand points at first: a shortest solution must start there.</summary>
    public int? TutorialStand { get; init; }

    /// <summary>Longest shortest solution allowed (tutorial levels stay short).</summary>
    public int? MaxOptimal { get; init; }

    public CandidatePick Pick { get; init; } = CandidatePick.Middle;

    /// <summary>How many good deals to choose from.</summary>
    public int Candidates { get; init; } = 1;

    public bool IsBreather { get; init; }

    public int StandCount => Kinds + EmptyStands;
}
