using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Checking;

/// <summary>A locked stand needs keys of two kinds at least, none of them kinds held inside the cage.</summary>
public sealed class LockStandRule : IMechanicRule
{
    public ExtralPlayType Type => ExtralPlayType.LockStand;

    public IEnumerable<CheckFinding> Check(LevelSetup setup, MechanicPlan mechanic, int number)
    {
        var keyKinds = mechanic.Keys.Select(setup.KindShown).ToList();
        if (keyKinds.Distinct().Count() < 2)
        {
            yield return CheckMessage.OneKeyKind.For(number);
        }

        if ((uint)mechanic.Stand >= (uint)setup.StandCount)
        {
            yield break;
        }

        foreach (var bird in setup.BirdsOn(mechanic.Stand))
        {
            foreach (var _ in keyKinds.Where(k => k == setup.KindShown(bird)))
            {
                yield return CheckMessage.KeyKindInCage.For(number);
            }
        }
    }
}
