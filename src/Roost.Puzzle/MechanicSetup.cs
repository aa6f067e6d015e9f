namespace Roost.Puzzle;

/// <summary>
/// One mechanic as a level places it: its kind, its anchor (a stand, and for bird
/// anchors a bird counted from the open end, 0 being the top bird) and its values,
/// read exactly as the level file's values are (whole numbers truncated toward zero).
/// </summary>
public sealed record MechanicSetup(MechanicKind Kind, int Stand, int BirdFromTop, IReadOnlyList<float> Values);
