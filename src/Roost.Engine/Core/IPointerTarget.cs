using System.Numerics;

namespace Roost.Engine.Core;

/// <summary>
/// A component that takes taps. Taps go to the topmost target that contains the
/// point, in draw order, so a popup above the board blocks the board.
/// </summary>
public interface IPointerTarget
{
    int PointerLayer { get; }

    /// <summary>False lets the tap fall through to targets beneath.</summary>
    bool Interactable { get; }

    bool HitTest(Vector2 designPoint);

    void OnPointerDown(Vector2 designPoint);
}
