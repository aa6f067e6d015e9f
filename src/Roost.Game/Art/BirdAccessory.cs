namespace Roost.Game.Art;

/// <summary>What the second look of a kind wears; the first look wears nothing. Each kind has its own.</summary>
public enum BirdAccessory
{
    None,
    BowTie,
    Bow,
    Scarf,
    Glasses,
    Flower,
    TopHat,
    Beanie,
    Crown,
    Headphones,
    StrawHat,
}
