using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

/// <summary>Mechanic entries as a level file would hold them.</summary>
internal static class Mechanics
{
    public static MechanicSetup Bomb(int stand, int fromTop, int moves) =>
        new(MechanicKind.Bomb, stand, fromTop, [moves]);

    public static MechanicSetup Cage(int stand, int fromTop, params float[] values) =>
        new(MechanicKind.CagedBird, stand, fromTop, values);

    public static MechanicSetup Egg(int stand, int fromTop, params float[] values) =>
        new(MechanicKind.Egg, stand, fromTop, values);

    public static MechanicSetup Sleep(int clockStand, int clockFromTop, params float[] pairs) =>
        new(MechanicKind.SleepingBirds, clockStand, clockFromTop, pairs);

    public static MechanicSetup LockedStand(int stand, params float[] keyPairs) =>
        new(MechanicKind.LockedStand, stand, 0, keyPairs);
}
