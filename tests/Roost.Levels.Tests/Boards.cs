/*
 * Turns short text and numbers into the boards and mechanics that the reader tests pass in,
 * checking none of it, so a test can also describe a board that must be refused.
 */
using Roost.Levels.Setup;

namespace Roost.Levels.Tests;

/// <summary>Boards written as text: stands separated by '|', birds bottom first as digits, four slots each.</summary>
internal static class Boards
{
    /// <summary>
    /// A character becomes its code minus that of '0', so 'a' gives kind 49, and empty text beside
    /// a bar gives an empty stand.
    /// </summary>
    public static BoardSetup Board(string text, params MechanicSetup[] mechanics) =>
        new(text.Split('|').Select(s => new StandSetup(4, s.Select(c => c - '0').ToArray())).ToArray(), mechanics);

    public static MechanicSetup Bomb(int stand, int fromTop, params float[] values) => new(ExtralPlayType.Boom, stand, fromTop, values);

    public static MechanicSetup Cage(int stand, int fromTop, params float[] values) => new(ExtralPlayType.LockBird, stand, fromTop, values);

    public static MechanicSetup Egg(int stand, int fromTop, params float[] values) => new(ExtralPlayType.EggLock, stand, fromTop, values);

    public static MechanicSetup Sleep(int stand, int fromTop, params float[] pairs) => new(ExtralPlayType.SleepBird, stand, fromTop, pairs);

    public static MechanicSetup LockedStand(int stand, params float[] pairs) => new(ExtralPlayType.LockStand, stand, 0, pairs);
}
