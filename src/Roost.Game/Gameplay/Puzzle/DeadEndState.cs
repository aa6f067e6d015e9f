namespace Roost.Game.Gameplay.Puzzle;

/// <summary>What the last finished search says about the position on the board.</summary>
public enum DeadEndState
{
    /// <summary>Not searched yet, still searching, or the effort limit came first.</summary>
    Unknown,

    /// <summary>Some line of moves still wins the level.</summary>
    Winnable,

    /// <summary>No line of moves wins the level any more.</summary>
    DeadEnd,
}
