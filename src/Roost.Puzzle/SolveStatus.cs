namespace Roost.Puzzle;

/// <summary>What a search proved.</summary>
public enum SolveStatus
{
    /// <summary>A shortest winning line was found.</summary>
    Solved,

    /// <summary>Every reachable position was explored: the level cannot be won.</summary>
    Unsolvable,

    /// <summary>The effort limit was reached before either could be proved.</summary>
    Unknown,
}
