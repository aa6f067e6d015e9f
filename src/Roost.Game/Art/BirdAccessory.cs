namespace Roost.Game.Art;

/// <summary>What the second look of a kind wears; the first look wears nothing.</summary>
public enum BirdAccessory
{
    None,
    BowTie,
    Bow,
}
