namespace Roost.Game.Monetisation.Desktop;

/// <summary>How the desktop ad network answers its requests.</summary>
public enum AdFill
{
    /// <summary>Every load succeeds.</summary>
    Always,

    /// <summary>Every load fails with no fill.</summary>
    Never,

    /// <summary>Half of the loads succeed, drawn from the game's seeded random numbers.</summary>
    Random,

    /// <summary>Every load succeeds, but every full-screen advertisement fails to display.</summary>
    NoDisplay,
}
