namespace Roost.Puzzle;

/// <summary>
/// A level as the puzzle sees it: each stand's capacity and its birds, bottom first
/// (kinds 0..9), and the mechanics in level-file order.
/// </summary>
public sealed record BoardSetup(IReadOnlyList<StandSetup> Stands, IReadOnlyList<MechanicSetup> Mechanics);
