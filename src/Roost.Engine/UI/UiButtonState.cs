namespace Roost.Engine.UI;

/// <summary>How a button looks this frame.</summary>
public enum UiButtonState
{
    Normal,
    Pressed,
    Disabled,
}
