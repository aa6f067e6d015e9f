namespace Roost.Game.Hosting;

/// <summary>What one line of a play script does.</summary>
public enum ScriptCommandKind
{
    Tap,
    Wait,
    Key,
    Click,

    /// <summary>Waits until the board takes taps again (flights, completions and mechanics settled).</summary>
    WaitReady,
}
