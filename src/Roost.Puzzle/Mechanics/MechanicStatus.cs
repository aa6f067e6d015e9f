namespace Roost.Puzzle;

/// <summary>Where one mechanic is in its life; stored as one byte of the board.</summary>
public enum MechanicStatus : byte
{
    /// <summary>Still locking birds (or, for a bomb, still counting).</summary>
    Active = 0,

    /// <summary>Its kind has completed; it waits for its carrier bird to fly off.</summary>
    Pending = 1,

    /// <summary>Released or defused; never locks again.</summary>
    Released = 2,

    /// <summary>A bomb that ran out of moves: the level is lost.</summary>
    Failed = 3,
}
