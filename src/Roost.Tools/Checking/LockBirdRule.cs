/*
 * Compares a caged bird with its key bird and with the birds around it. LevelChecker runs it on
 * each LockBird mechanic, and the tests are independent, so one cage can give several findings.
 */
using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Checking;

/// <summary>A caged bird's key must be of another kind, away from the cage, and the cage must block something.</summary>
public sealed class LockBirdRule : IMechanicRule
{
    public ExtralPlayType Type => ExtralPlayType.LockBird;

    public IEnumerable<CheckFinding> Check(LevelSetup setup, MechanicPlan mechanic, int number)
    {
        if (mechanic.Anchor is not { } caged || mechanic.Carrier is not { } key)
        {
            yield break;
        }

        if (mechanic.ReleaseKind == setup.KindShown(caged))
        {
            yield return CheckMessage.CageKeyIsOwnKind.For(number);
        }

        var keyKind = setup.KindShown(key);
        // Repeats the finding for each bird of the key's kind on the cage's stand.
        foreach (var _ in setup.BirdsOn(caged.Stand).Where(b => setup.KindShown(b) == keyKind))
        {
            yield return CheckMessage.KeyKindBesideCage.For(number);
        }

        // Any stops at the first match, so this gives at most one finding per mechanic.
        if (setup.BirdsOn(caged.Stand).Any(b => mechanic.Locked.Contains(b) && setup.RestsOn(b, setup.KindShown(b))))
        {
            yield return CheckMessage.CagedOnOwnKind.For(number);
        }
    }
}
