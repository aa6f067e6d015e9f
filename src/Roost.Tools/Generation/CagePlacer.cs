using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Generation;

/// <summary>
/// Cages a bird that covers other kinds; the key belongs to a kind that is not the bird's own
/// and is not on its stand.
/// </summary>
public sealed class CagePlacer : IMechanicPlacer
{
    public ExtralPlayType Type => ExtralPlayType.LockBird;

    public bool TryPlace(DraftBoard board, LevelPlan plan, SplitMix64 rng)
    {
        var birds = board.AllBirds
            .Where(b => !board.IsBusy(b) && board.BlocksOthers(b, board.Kind(b)))
            .ToList();
        rng.Shuffle(birds);
        foreach (var caged in birds)
        {
            var own = board.Kind(caged);
            // an egg's kind is out: the key search would find whichever bird of that kind is not hidden
            var keys = board.Kinds
                .Where(k => k != own && !board.EggKinds.Contains(k) && !board.StandShows(caged.Stand, k))
                .ToList();
            if (keys.Count == 0)
            {
                continue;
            }

            board.Claim(caged);
            board.Add(new MechanicSetup(ExtralPlayType.LockBird, caged.Stand, board.FromTop(caged), [rng.Pick(keys)]));
            return true;
        }

        return false;
    }
}
