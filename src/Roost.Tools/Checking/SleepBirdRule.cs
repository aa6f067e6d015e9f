using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Tools.Checking;

/// <summary>Sleeping birds must not share the clock's stand, sit on their own kind, or bury the clock's kind.</summary>
public sealed class SleepBirdRule : IMechanicRule
{
    public ExtralPlayType Type => ExtralPlayType.SleepBird;

    public IEnumerable<string> Check(SetupBoard board, int mechanic, int number)
    {
        if (board.Anchor(mechanic) is not { } clock)
        {
            yield break;
        }

        var sleepers = board.LockedBy(mechanic);
        var pairStands = board.Pairs(mechanic).Select(b => b.Stand).Distinct().ToList();

        foreach (var _ in board.Pairs(mechanic).Distinct().Where(b => b.Stand == clock.Stand))
        {
            yield return CheckMessage.SleeperBesideClock.For(number);
        }

        var looked = pairStands.Prepend(clock.Stand).Distinct();
        if (looked.SelectMany(board.BirdsOn).Any(b => sleepers.Contains(b) && board.RestsOnItsOwnKind(b, board.Kind(b))))
        {
            yield return CheckMessage.SleeperOnOwnKind.For(number);
        }

        var clockKind = board.Kind(clock);
        var buried = pairStands
            .SelectMany(board.BirdsOn)
            .Where(sleepers.Contains)
            .Any(sleeper => board.Below(sleeper).Any(b => board.Kind(b) == clockKind));
        if (buried)
        {
            yield return CheckMessage.ClockKindUnderSleeper.For(number);
        }
    }
}
