namespace Roost.Engine.Drawing;

/// <summary>Horizontal anchoring of a text run at its position.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
