namespace Roost.Puzzle;

/// <summary>How much effort a search may spend, and how it may shortcut.</summary>
public sealed record SolverOptions
{
    public static SolverOptions Default { get; } = new();

    /// <summary>Distinct positions the search may store before it gives up with <see cref="SolveStatus.Unknown"/>.</summary>
    public long MaxStates { get; init; } = 2_000_000;

    /// <summary>Treat interchangeable stands as one (off only to check that it changes nothing).</summary>
    public bool UseSymmetry { get; init; } = true;

    /// <summary>
    /// A sharper bound while closed eggs are on the board, and only the children a pop needs
    /// at its estimate stored (the node comes back for the rest when the search gets that far):
    /// far fewer positions, the same shortest length. Off is the search the level files'
    /// generator accepted them with, whose effort counts and lines must not move.
    /// </summary>
    public bool LeanSearch { get; init; } = true;
}
