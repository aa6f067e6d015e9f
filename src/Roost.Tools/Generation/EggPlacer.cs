using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Generation;

/// <summary>
/// Hides a bird that covers other kinds in an egg; the hammer goes to a kind that is not on the
/// egg's stand and not itself in an egg.
/// </summary>
public sealed class EggPlacer : IMechanicPlacer
{
    public ExtralPlayType Type => ExtralPlayType.EggLock;

    public bool TryPlace(DraftBoard board, LevelPlan plan, SplitMix64 rng)
    {
        var eggs = board.AllBirds
            .Where(b => !board.IsBusy(b))
            .Where(b => board.BlocksOthers(b, board.RealKind(b)))
            .Where(b => !board.HammerKinds.Contains(board.RealKind(b)))
            .ToList();
        rng.Shuffle(eggs);
        foreach (var egg in eggs)
        {
            var kind = board.RealKind(egg);
            var hammers = board.Kinds
                .Where(k => k != kind && !board.EggKinds.Contains(k) && !board.StandShows(egg.Stand, k))
                .ToList();
            if (hammers.Count == 0)
            {
                continue;
            }

            var hammer = rng.Pick(hammers);
            board.Claim(egg);
            board.Add(new MechanicSetup(ExtralPlayType.EggLock, egg.Stand, board.FromTop(egg), [hammer, 0]));
            return true;
        }

        return false;
    }
}
