namespace Roost.Game.Art;

/// <summary>What a branch skin wears besides its leaves, kept clear of where birds stand.</summary>
public enum BranchOrnament
{
    None,
    Berries,
    Olives,
    Tulips,
    Stars,
    Blossoms,
    Citrus,
    Lanterns,
    SnowCap,
}
