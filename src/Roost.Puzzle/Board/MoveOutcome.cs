namespace Roost.Puzzle;

/// <summary>What a tap on a second stand did.</summary>
public enum MoveOutcome
{
    /// <summary>Birds moved.</summary>
    Moved,

    /// <summary>The source had no movable bird, or the target's top bird does not accept it.</summary>
    Refused,

    /// <summary>The target had no free slot.</summary>
    TargetFull,

    /// <summary>Both taps were on the same stand, or a stand index designates nothing.</summary>
    NoMove,

    /// <summary>The level is already won or lost.</summary>
    GameOver,
}
