namespace Roost.Game.Art;

/// <summary>The branch picture sets by stand size: stands of 4, 5 and 6 slots.</summary>
public enum TypeBranch
{
    Branch_4 = 0,
    Branch_5 = 1,
    Branch_6 = 2,
}
