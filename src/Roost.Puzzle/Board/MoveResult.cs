namespace Roost.Puzzle;

/// <summary>
/// The outcome of one tap pair: how many birds moved and whether the target completed
/// (with the completed kind, -100 for a closed egg on top).
/// </summary>
public readonly record struct MoveResult(MoveOutcome Outcome, int BirdsMoved, bool Completed, int CompletedKind)
{
    public bool Moved => Outcome == MoveOutcome.Moved;
}
