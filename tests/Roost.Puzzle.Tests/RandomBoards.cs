/*
 * Deals the same small board for the same seed, so a failing cross-check can be repeated from its
 * seed number. Make shuffles the birds, spreads them over the stands to be filled, then lets
 * Mechanic choose carriers among the birds dealt. All draws come from one Random in a fixed order,
 * so adding or moving a draw changes the boards of existing seeds.
 */
using Roost.Levels;
using Roost.Levels.Setup;
using Roost.Puzzle;

namespace Roost.Puzzle.Tests;

/// <summary>
/// Small dealt boards for cross-checks: two or three kinds of four birds on four-slot
/// stands, one or two of them empty, and by seed one mechanic of each kind (or none)
/// on birds picked at random.
/// </summary>
internal static class RandomBoards
{
    /// <summary>
    /// The mechanic follows seed % 6, so 48 seeds give eight boards for each remainder.
    /// </summary>
    public const int Seeds = 48;

    public static IEnumerable<object[]> SeedRows() => Enumerable.Range(0, Seeds).Select(s => new object[] { s });

    public static BoardSetup Make(int seed)
    {
        var random = new Random(seed);
        int kinds = 2 + random.Next(2);
        int filled = kinds + random.Next(2);
        int empty = 1 + random.Next(2);
        var birds = Enumerable.Range(0, kinds * 4).Select(i => i / 4).OrderBy(_ => random.Next()).ToArray();
        var stands = new List<int>[filled + empty];
        for (int s = 0; s < stands.Length; s++)
        {
            stands[s] = [];
        }

        foreach (int bird in birds)
        {
            // There are at least as many stands to fill as kinds, four slots for four birds, so an
            // open stand is always left.
            var open = stands.Take(filled).Where(s => s.Count < 4).ToArray();
            open[random.Next(open.Length)].Add(bird);
        }

        var setupStands = stands.Select(s => new StandSetup(4, s)).ToArray();
        var mechanics = Mechanic((ExtralPlayType)(seed % 6), stands, random);
        return new BoardSetup(setupStands, mechanics);
    }

    private static MechanicSetup[] Mechanic(ExtralPlayType kind, List<int>[] stands, Random random)
    {
        var all = stands.SelectMany((s, i) => Enumerable.Range(0, s.Count).Select(top => (Stand: i, Top: top))).ToArray();
        (int Stand, int Top) Pick() => all[random.Next(all.Length)];
        var (stand, top) = Pick();
        var other = Pick();
        // Lists run from bottom to top, so with three birds and Top 0 this reads index 2.
        int otherKind = stands[other.Stand][stands[other.Stand].Count - 1 - other.Top];
        return kind switch
        {
            ExtralPlayType.Boom => [Mechanics.Bomb(stand, top, 4 + random.Next(10))],
            ExtralPlayType.LockBird => [Mechanics.Cage(stand, top, otherKind, other.Top, other.Stand)],
            ExtralPlayType.EggLock => [Mechanics.Egg(stand, top, otherKind, 0)],
            ExtralPlayType.SleepBird => [Mechanics.Sleep(stand, top, other.Top, other.Stand)],
            ExtralPlayType.LockStand => [Mechanics.LockedStand(stand, other.Top, other.Stand)],
            _ => [],
        };
    }
}
