using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Generation;

/// <summary>
/// Straps a bomb to a bird. Its move budget is set once the level's shortest solution is known
/// (<see cref="BombBudget"/>).
/// </summary>
public sealed class BombPlacer : IMechanicPlacer
{
    public ExtralPlayType Type => ExtralPlayType.Boom;

    public bool TryPlace(DraftBoard board, LevelPlan plan, SplitMix64 rng)
    {
        var birds = board.AllBirds.Where(b => !board.IsBusy(b) && !board.IsEgg(b)).ToList();
        if (birds.Count == 0)
        {
            return false;
        }

        var bomb = rng.Pick(birds);
        board.Claim(bomb);
        board.Add(new MechanicSetup(ExtralPlayType.Boom, bomb.Stand, board.FromTop(bomb), [BombBudget.Unset]));
        return true;
    }
}
