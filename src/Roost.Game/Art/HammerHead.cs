namespace Roost.Game.Art;

/// <summary>The shape of a hammer's head.</summary>
public enum HammerHead
{
    /// <summary>A metal head with a split claw at the back.</summary>
    Claw,

    /// <summary>A fat round barrel with white ends, like a squeaky toy.</summary>
    Toy,

    /// <summary>A wooden barrel with rings.</summary>
    Mallet,
}
