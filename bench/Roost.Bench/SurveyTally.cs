namespace Roost.Bench;

/// <summary>Positions asked, how many the watch answered, and how many of those came in time.</summary>
public readonly record struct SurveyTally(int Positions, int Known, int KnownInBudget, int Slow, TimeSpan Slowest)
{
    public SurveyTally(int positions, int known, TimeSpan took, TimeSpan budget)
        : this(positions, known, took <= budget ? known : 0, took > budget ? 1 : 0, took)
    {
    }

    public SurveyTally Add(SurveyTally other) => new(
        Positions + other.Positions,
        Known + other.Known,
        KnownInBudget + other.KnownInBudget,
        Slow + other.Slow,
        other.Slowest > Slowest ? other.Slowest : Slowest);
}
