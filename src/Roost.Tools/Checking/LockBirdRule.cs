using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Tools.Checking;

/// <summary>A caged bird's key must be of another kind, away from the cage, and the cage must block something.</summary>
public sealed class LockBirdRule : IMechanicRule
{
    public ExtralPlayType Type => ExtralPlayType.LockBird;

    public IEnumerable<string> Check(SetupBoard board, int mechanic, int number)
    {
        if (board.Anchor(mechanic) is not { } caged || FindKeyBird(board, mechanic) is not { } key)
        {
            yield break;
        }

        if (board.Value(mechanic, 0) == board.Kind(caged))
        {
            yield return CheckMessage.CageKeyIsOwnKind.For(number);
        }

        var keyKind = board.Kind(key);
        foreach (var _ in board.BirdsOn(caged.Stand).Where(b => board.Kind(b) == keyKind))
        {
            yield return CheckMessage.KeyKindBesideCage.For(number);
        }

        var locked = board.LockedBy(mechanic);
        if (board.BirdsOn(caged.Stand).Any(b => locked.Contains(b) && board.RestsOnItsOwnKind(b, board.Kind(b))))
        {
            yield return CheckMessage.CagedOnOwnKind.For(number);
        }
    }

    /// <summary>[kind, bird, stand]: that bird; [kind]: the first bird of that kind. Two values name no bird.</summary>
    public static BirdRef? FindKeyBird(SetupBoard board, int mechanic)
    {
        if (board.Value(mechanic, 0) is not { } kind)
        {
            return null;
        }

        return board.ValueCount(mechanic) switch
        {
            1 => board.FindByKind(kind, mechanic),
            2 => null,
            _ => board.At(board.Value(mechanic, 2)!.Value, board.Value(mechanic, 1)!.Value),
        };
    }
}
