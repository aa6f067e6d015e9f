namespace Roost.Puzzle;

/// <summary>
/// Where a bird sat at set-up. A locked bird never moves, so while it is still locked
/// it is still there; clearing the lock at this place is a no-op once it has gone.
/// </summary>
internal readonly record struct BirdPlace(int Stand, int FromBottom);
