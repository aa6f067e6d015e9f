namespace Roost.Game.Monetisation.Desktop;

/// <summary>How the desktop ad network answers its requests.</summary>
public enum AdFill
{
    /// <summary>Every load succeeds.</summary>
    Always,

    /// <summary>
    /// No advertisement ever: the network does not come up (until the fill changes), so nothing is
    /// asked for, nothing fails and nothing is retried.
    /// </summary>
    Never,

    /// <summary>Half of the loads succeed, drawn from the game's seeded random numbers.</summary>
    Random,

    /// <summary>The network is up but has nothing to give: every load fails with no fill, and is retried.</summary>
    NoFill,

    /// <summary>Every load succeeds, but every full-screen advertisement fails to display.</summary>
    NoDisplay,
}
