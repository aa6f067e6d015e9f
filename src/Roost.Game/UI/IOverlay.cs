using Roost.Engine.Core;

namespace Roost.Game.UI;

/// <summary>
/// Something drawn over the board that takes the keys while it is up (a panel, an
/// advertisement). The one drawn highest gets them; the board gets none meanwhile.
/// </summary>
public interface IOverlay : IDrawable
{
    /// <summary>On screen and still answering; a hidden or closing overlay lets the keys through.</summary>
    bool IsUp { get; }
}
