using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Tools.Checking;

/// <summary>The hammer must come from another kind on another stand, and the egg must hide something worth freeing.</summary>
public sealed class EggLockRule : IMechanicRule
{
    public ExtralPlayType Type => ExtralPlayType.EggLock;

    public IEnumerable<string> Check(SetupBoard board, int mechanic, int number)
    {
        if (board.Anchor(mechanic) is not { } egg || FindHammerBird(board, mechanic) is not { } hammer)
        {
            yield break;
        }

        var eggKind = board.RealKind(egg);
        var hammerKind = board.Kind(hammer);
        if (eggKind == hammerKind)
        {
            yield return CheckMessage.EggSameKindAsHammer.For(number);
        }

        if (hammer.Stand == egg.Stand)
        {
            yield return CheckMessage.HammerBesideEgg.For(number);
        }

        foreach (var _ in board.BirdsOn(egg.Stand).Where(b => board.Kind(b) == hammerKind))
        {
            yield return CheckMessage.HammerKindBesideEgg.For(number);
        }

        if (board.RestsOnItsOwnKind(egg, eggKind))
        {
            yield return CheckMessage.EggOnOwnKind.For(number);
        }
    }

    /// <summary>[n, look, stand]: bird n of that stand; [kind, look]: the first bird of that kind.</summary>
    public static BirdRef? FindHammerBird(SetupBoard board, int mechanic)
    {
        if (board.Value(mechanic, 0) is not { } first)
        {
            return null;
        }

        return board.ValueCount(mechanic) >= 3
            ? board.At(board.Value(mechanic, 2)!.Value, first)
            : board.FindByKind(first, mechanic);
    }
}
