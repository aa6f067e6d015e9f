namespace Roost.Game.Art;

/// <summary>What a branch skin's perch is made of: it decides the grain, the knots and the cut end.</summary>
public enum BranchMaterial
{
    Wood,
    Marble,
    Bamboo,
}
