using Roost.Game.Hosting;

namespace Roost.Tools.Solving;

/// <summary>A level solved by the model and its line played on the live game.</summary>
public sealed record ReplayedLevel(LevelOutcome Solved, ReplayOutcome? Played)
{
    public bool Won => Played is { Won: true };

    /// <summary>Why the level did not win: the solver's problem, or the live board's.</summary>
    public string? Problem => Solved.IsSolved ? Played?.Problem : Solved.Problem ?? "not solved: " + Solved.Result?.Status;
}
