namespace Roost.Game.Art;

/// <summary>
/// The pattern that tells a kind apart without its colour, so a colour-blind
/// player can still sort the birds.
/// </summary>
public enum BirdMark
{
    None,
    BreastPatch,
    Crest,
    Cap,
    LongTail,
    WingBar,
    SpottedBelly,
    EyeMask,
    RedCheek,
    WingTipsAndTuft,
    StripedBack,
}
