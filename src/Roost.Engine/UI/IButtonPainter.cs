using System.Numerics;
using Roost.Engine.Drawing;

namespace Roost.Engine.UI;

/// <summary>Paints a button; the engine knows its hit area, the game knows its look.</summary>
public interface IButtonPainter
{
    /// <param name="r">The surface to paint on.</param>
    /// <param name="center">The button's centre in design units.</param>
    /// <param name="scale">The button's scale on screen, including the press dip.</param>
    /// <param name="state">Normal, pressed or disabled.</param>
    void Paint(IRenderer r, Vector2 center, float scale, UiButtonState state);
}
