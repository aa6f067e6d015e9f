/*
 * Compares one placed egg with the bird that carries its hammer, by kind and by stand.
 * LevelChecker finds this rule through Type and runs it on each egg mechanic; the four tests are
 * independent, so one egg can give several findings.
 */
using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Checking;

/// <summary>The hammer must come from another kind on another stand, and the egg must hide something worth freeing.</summary>
public sealed class EggLockRule : IMechanicRule
{
    public ExtralPlayType Type => ExtralPlayType.EggLock;

    public IEnumerable<CheckFinding> Check(LevelSetup setup, MechanicPlan mechanic, int number)
    {
        // Every test below needs both birds, so an egg lacking either yields nothing.
        if (mechanic.Anchor is not { } egg || mechanic.Carrier is not { } hammer)
        {
            yield break;
        }

        var eggKind = mechanic.HiddenKind;
        var hammerKind = setup.KindShown(hammer);
        if (eggKind == hammerKind)
        {
            yield return CheckMessage.EggSameKindAsHammer.For(number);
        }

        if (hammer.Stand == egg.Stand)
        {
            yield return CheckMessage.HammerBesideEgg.For(number);
        }

        // One finding per matching bird: two birds of the hammer's kind on this stand repeat the
        // line twice.
        foreach (var _ in setup.BirdsOn(egg.Stand).Where(b => setup.KindShown(b) == hammerKind))
        {
            yield return CheckMessage.HammerKindBesideEgg.For(number);
        }

        if (setup.RestsOn(egg, eggKind))
        {
            yield return CheckMessage.EggOnOwnKind.For(number);
        }
    }
}
