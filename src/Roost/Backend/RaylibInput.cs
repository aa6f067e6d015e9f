using Raylib_cs;
using Roost.Engine.Input;

namespace Roost.Backend;

/// <summary>Turns raylib's mouse and keyboard into the game's per-frame <see cref="InputState"/>.</summary>
public sealed class RaylibInput
{
    private static readonly (KeyboardKey From, Key To)[] KeyMap =
    [
        (KeyboardKey.Escape, Key.Back),
        (KeyboardKey.Backspace, Key.Back),
        (KeyboardKey.Q, Key.Q),
        (KeyboardKey.C, Key.C),
        (KeyboardKey.E, Key.E),
        (KeyboardKey.R, Key.R),
        (KeyboardKey.Z, Key.Z),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Enter),
    ];

    private readonly RaylibWindow _window;

    public RaylibInput(RaylibWindow window)
    {
        _window = window;
    }

    /// <summary>Adds this frame's taps and key presses; the world clears them after use.</summary>
    public void Poll(InputState state)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)
            && _window.Letterbox.TryToDesign(Raylib.GetMousePosition(), RaylibRenderer.BoardSize, out var design))
        {
            state.AddTap(design);
        }

        foreach (var (from, to) in KeyMap)
        {
            // Escape and Backspace share Back; one press is enough.
            if (Raylib.IsKeyPressed(from) && !state.WasPressed(to))
            {
                state.AddKey(to);
            }
        }

        state.SetHeld(Key.Ctrl, Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl));
    }
}
