namespace Roost.Levels.Setup;

/// <summary>
/// A level in neutral form, from a file or built by code: each stand's capacity and its birds,
/// bottom first, and the mechanics in level-file order.
/// </summary>
public sealed record BoardSetup(IReadOnlyList<StandSetup> Stands, IReadOnlyList<MechanicSetup> Mechanics);
