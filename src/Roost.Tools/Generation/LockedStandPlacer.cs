/*
 * Tries the free stands in random order and cages the first one for which at least two key
 * carriers of different kinds can be found elsewhere. The search only reads the board; birds are
 * claimed and the mechanic added once a stand has passed, so a rejected stand leaves no trace but
 * the random numbers drawn. Those draws come from the caller's generator, so changing their order
 * or number changes the levels made.
 */
using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Generation;

/// <summary>
/// Cages a whole stand; its keys go to birds elsewhere of at least two kinds, none of them a
/// kind held inside the cage.
/// </summary>
public sealed class LockedStandPlacer : IMechanicPlacer
{
    public ExtralPlayType Type => ExtralPlayType.LockStand;

    public bool TryPlace(DraftBoard board, LevelPlan plan, SplitMix64 rng)
    {
        if (board.Slots is < 4 or > 6)
        {
            return false;
        }

        var stands = Enumerable.Range(0, board.StandCount).Where(board.StandIsFree).ToList();
        rng.Shuffle(stands);
        foreach (var stand in stands)
        {
            var inside = board.BirdsOn(stand).Select(board.Kind).ToHashSet();
            var keyKinds = board.Kinds.Where(k => !inside.Contains(k) && !board.EggKinds.Contains(k)).ToList();
            if (keyKinds.Count < 2)
            {
                continue;
            }

            rng.Shuffle(keyKinds);
            var keys = new List<BirdPlace>();
            // At most one key per kind. A kind with no idle bird off this stand is skipped, not
            // replaced, so fewer keys than planned may result.
            foreach (var kind in keyKinds.Take(Math.Max(2, plan.StandKeys)))
            {
                var carriers = board.AllBirds
                    .Where(b => b.Stand != stand && !board.IsBusy(b) && board.Kind(b) == kind)
                    .ToList();
                if (carriers.Count > 0)
                {
                    keys.Add(rng.Pick(carriers));
                }
            }

            if (keys.Count < 2)
            {
                continue;
            }

            foreach (var bird in board.BirdsOn(stand).Concat(keys))
            {
                board.Claim(bird);
            }

            // Pairs of position from top, then stand: keys at 0 on stand 3 and 2 on stand 5 give
            // [0, 3, 2, 5]. StandSwap renumbers the odd indices, so keep this order.
            var values = keys.SelectMany(k => new float[] { board.FromTop(k), k.Stand }).ToArray();
            board.Add(new MechanicSetup(ExtralPlayType.LockStand, stand, 0, values));
            return true;
        }

        return false;
    }
}
