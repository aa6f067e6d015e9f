/*
 * Builds the MechanicSetup entries the tests hand to a board, with positions counted from the top
 * of a stand, 0 being the top bird. Where the values point at a bird, its distance from the top
 * comes before its stand, the reverse of the parameters here.
 */
using Roost.Levels;
using Roost.Levels.Setup;
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

/// <summary>Mechanic entries as a level file would hold them.</summary>
internal static class Mechanics
{
    public static MechanicSetup Bomb(int stand, int fromTop, int moves) =>
        new(ExtralPlayType.Boom, stand, fromTop, [moves]);

    public static MechanicSetup Cage(int stand, int fromTop, params float[] values) =>
        new(ExtralPlayType.LockBird, stand, fromTop, values);

    public static MechanicSetup Egg(int stand, int fromTop, params float[] values) =>
        new(ExtralPlayType.EggLock, stand, fromTop, values);

    /// <summary>
    /// The entry itself sits on the clock bird; the pairs name the sleepers.
    /// </summary>
    public static MechanicSetup Sleep(int clockStand, int clockFromTop, params float[] pairs) =>
        new(ExtralPlayType.SleepBird, clockStand, clockFromTop, pairs);

    public static MechanicSetup LockedStand(int stand, params float[] keyPairs) =>
        new(ExtralPlayType.LockStand, stand, 0, keyPairs);
}
