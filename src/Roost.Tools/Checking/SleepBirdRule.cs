using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Checking;

/// <summary>Sleeping birds must not share the clock's stand, sit on their own kind, or bury the clock's kind.</summary>
public sealed class SleepBirdRule : IMechanicRule
{
    public ExtralPlayType Type => ExtralPlayType.SleepBird;

    public IEnumerable<CheckFinding> Check(LevelSetup setup, MechanicPlan mechanic, int number)
    {
        if (mechanic.Anchor is not { } clock)
        {
            yield break;
        }

        var sleepers = mechanic.Locked;
        var pairStands = mechanic.Sleepers.Select(b => b.Stand).Distinct().ToList();

        foreach (var _ in mechanic.Sleepers.Distinct().Where(b => b.Stand == clock.Stand))
        {
            yield return CheckMessage.SleeperBesideClock.For(number);
        }

        var looked = pairStands.Prepend(clock.Stand).Distinct();
        if (looked.SelectMany(setup.BirdsOn).Any(b => sleepers.Contains(b) && setup.RestsOn(b, setup.KindShown(b))))
        {
            yield return CheckMessage.SleeperOnOwnKind.For(number);
        }

        // the designers' tool read the clock bird's kind off the finished board
        var clockKind = setup.KindShown(clock);
        var buried = pairStands
            .SelectMany(setup.BirdsOn)
            .Where(sleepers.Contains)
            .Any(sleeper => setup.Below(sleeper).Any(b => setup.KindShown(b) == clockKind));
        if (buried)
        {
            yield return CheckMessage.ClockKindUnderSleeper.For(number);
        }
    }
}
