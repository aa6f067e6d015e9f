using Roost.Levels;
using Roost.Tools.Levels;

namespace Roost.Tools.Generation;

/// <summary>
/// Which mechanics a level carries: each arrives alone on its own level, comes back often for a
/// while, then mixes in more and more as the levels go on.
/// </summary>
public sealed class MechanicSchedule
{
    // placing order too: eggs first, so the later searches for key kinds already see them hidden
    private static readonly (ExtralPlayType Kind, int Intro)[] Intros =
    [
        (ExtralPlayType.EggLock, 100),
        (ExtralPlayType.LockStand, 120),
        (ExtralPlayType.LockBird, 50),
        (ExtralPlayType.SleepBird, 70),
        (ExtralPlayType.Boom, 30),
    ];

    private const int FreshLevels = 30;

    public static int IntroOf(ExtralPlayType kind) => Intros.First(i => i.Kind == kind).Intro;

    public static bool Allowed(ExtralPlayType kind, LevelSet set) =>
        set.AllowsBombAndCage || kind is not (ExtralPlayType.Boom or ExtralPlayType.LockBird);

    public IReadOnlyList<ExtralPlayType> For(int level, LevelSet set, bool breather, SplitMix64 rng)
    {
        var allowed = Intros.Where(i => Allowed(i.Kind, set)).ToList();
        var arriving = allowed.FirstOrDefault(i => i.Intro == level);
        if (arriving.Kind != ExtralPlayType.None)
        {
            return [arriving.Kind];
        }

        var chosen = allowed
            .Where(i => i.Intro < level)
            .Where(i => rng.Chance(Chance(level, i.Intro) * (breather ? 0.5 : 1.0)))
            .Select(i => i.Kind)
            .ToList();
        var cap = breather || level < 200 ? 1 : level < 700 ? 2 : 3;
        while (chosen.Count > cap)
        {
            chosen.RemoveAt(rng.Next(chosen.Count));
        }

        return chosen;
    }

    private static double Chance(int level, int intro)
    {
        var since = level - intro;
        return since <= FreshLevels ? 0.45 : 0.15 + 0.25 * Math.Min(1.0, since / 1500.0);
    }
}
