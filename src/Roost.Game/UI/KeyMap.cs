using Roost.Engine.Core;
using Roost.Engine.Input;

namespace Roost.Game.UI;

/// <summary>
/// The keys of the game and the actions they stand for, in one place, and who they
/// reach: the box on top, or the board when no box is open.
/// </summary>
public static class KeyMap
{
    /// <summary>The key of <paramref name="action"/> went down this frame, whoever it reaches.</summary>
    public static bool IsPressed(InputState input, GameAction action, bool developmentKeys)
    {
        bool ctrl = input.IsHeld(Key.Ctrl);
        return action switch
        {
            GameAction.Undo => ctrl && input.WasPressed(Key.Z),

            // With the development keys on, R wakes the birds instead.
            GameAction.Replay => !ctrl && !developmentKeys && input.WasPressed(Key.R),
            GameAction.Back => input.WasPressed(Key.Back),
            GameAction.Confirm => input.WasPressed(Key.Enter),
            GameAction.FullScreen => input.WasPressed(Key.F11),
            GameAction.LockBirds => developmentKeys && input.WasPressed(Key.Q),
            GameAction.UnlockBirds => developmentKeys && input.WasPressed(Key.C),
            GameAction.SleepBirds => developmentKeys && input.WasPressed(Key.E),
            GameAction.WakeBirds => developmentKeys && input.WasPressed(Key.R),
            _ => false,
        };
    }

    /// <summary>
    /// The key of <paramref name="action"/> went down this frame and reaches <paramref name="asker"/>:
    /// a box only while it is the top one, anything else only while no box is open; nothing
    /// while the waiting overlay is up.
    /// </summary>
    public static bool Pressed(Component asker, GameAction action)
    {
        var world = asker.World;
        if (world.Input.KeysPressed.Count == 0 || !IsPressed(world.Input, action, DevelopmentKeysIn(world)))
        {
            return false;
        }

        var boxes = BoxController.Find(world);
        if (boxes == null)
        {
            return asker is not BaseBox;
        }

        if (boxes.isWaiting)
        {
            return false;
        }

        var top = boxes.TopForKeys();
        return top == null ? asker is not BaseBox : ReferenceEquals(top, asker);
    }

    /// <summary>The development keys are on for this run.</summary>
    public static bool DevelopmentKeysIn(World world) => world.TryGetService<Hosting.DevelopmentOptions>()?.KeysEnabled ?? false;
}
