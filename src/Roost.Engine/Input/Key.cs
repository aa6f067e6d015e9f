namespace Roost.Engine.Input;

/// <summary>Keys the game listens to; the backend maps its own key codes onto these.</summary>
public enum Key
{
    None = 0,
    Back,
    Q,
    C,
    E,
    R,
    Z,
    Ctrl,
    F11,
    Enter,
}
