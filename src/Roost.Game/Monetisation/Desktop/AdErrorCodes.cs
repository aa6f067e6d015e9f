namespace Roost.Game.Monetisation.Desktop;

/// <summary>Error codes the desktop network reports, after the ones mediation networks use.</summary>
public static class AdErrorCodes
{
    /// <summary>The network had no advertisement for the request.</summary>
    public const int NoFill = 204;

    /// <summary>Asked to show before anything was loaded.</summary>
    public const int NotReady = -24;

    /// <summary>Another full-screen advertisement is already on screen.</summary>
    public const int AlreadyShowing = -23;

    /// <summary>The advertisement was loaded but could not be put on screen.</summary>
    public const int DisplayFailed = -4205;

    /// <summary>The network was asked for something before it was initialised.</summary>
    public const int NotInitialised = -5209;
}
