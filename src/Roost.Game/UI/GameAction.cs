namespace Roost.Game.UI;

/// <summary>What a key press asks the game to do; <see cref="KeyMap"/> says which key means which.</summary>
public enum GameAction
{
    Undo,
    Replay,
    Back,
    Confirm,
    FullScreen,

    // The development keys, on the birds of the board.
    LockBirds,
    UnlockBirds,
    SleepBirds,
    WakeBirds,
}
