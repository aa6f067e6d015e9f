namespace Roost.Game.Monetisation.Desktop;

/// <summary>Whether the desktop ad network has an advertisement when asked.</summary>
public enum AdFill
{
    Always,
    Never,

    /// <summary>Half of the requests, drawn from the game's seeded random numbers.</summary>
    Random,
}
