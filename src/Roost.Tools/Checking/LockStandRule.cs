using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Tools.Checking;

/// <summary>A locked stand needs keys of two kinds at least, none of them kinds held inside the cage.</summary>
public sealed class LockStandRule : IMechanicRule
{
    public ExtralPlayType Type => ExtralPlayType.LockStand;

    public IEnumerable<string> Check(SetupBoard board, int mechanic, int number)
    {
        var keyKinds = board.Pairs(mechanic).Select(board.Kind).ToList();
        if (keyKinds.Distinct().Count() < 2)
        {
            yield return CheckMessage.OneKeyKind.For(number);
        }

        if (board.StandOf(mechanic) is not { } stand)
        {
            yield break;
        }

        foreach (var bird in board.BirdsOn(stand))
        {
            foreach (var _ in keyKinds.Where(k => k == board.Kind(bird)))
            {
                yield return CheckMessage.KeyKindInCage.For(number);
            }
        }
    }
}
