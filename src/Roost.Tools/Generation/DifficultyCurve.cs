using Roost.Levels;
using Roost.Tools.Levels;

namespace Roost.Tools.Generation;

/// <summary>
/// How big and how tight each level is: stands grow from 4 to 6 slots in three stages; inside a
/// stage the kinds grow and the spare stands shrink. Every tenth level is a breather, and the
/// level before it is the peak of its ten.
/// </summary>
public sealed class DifficultyCurve
{
    public const int LastLevel = 2000;

    private static readonly SizeStage[] Stages =
    [
        new(1, 4, 3, 8, 0.0, 0.6),
        // a new stand size eases off a little, not back to the start
        new(300, 5, 6, 9, 0.0, 0.6),
        new(900, 6, 7, 10, 0.0, 0.5),
    ];

    // gentle levels that bring a mechanic in: (level, kinds); 4 slots and 2 spare stands
    private static readonly Dictionary<int, int> IntroKinds = new() { [30] = 4, [50] = 4, [70] = 5, [100] = 5, [120] = 5 };

    private readonly MechanicSchedule _mechanics = new();

    public LevelPlan Plan(int level, LevelSet set, SplitMix64 rng)
    {
        var plan = level switch
        {
            1 => Tutorial(level, kinds: 2, empty: 1),
            2 => Tutorial(level, kinds: 3, empty: 1),
            _ when IntroKinds.TryGetValue(level, out var kinds) => Intro(level, kinds),
            _ => Sized(level),
        };

        var mechanics = _mechanics.For(level, set, plan.IsBreather, rng);
        return plan with
        {
            Mechanics = mechanics,
            // a caged stand needs keys of two kinds it does not hold, so a breather with few kinds cannot carry one
            Kinds = mechanics.Contains(ExtralPlayType.LockStand) ? Math.Max(plan.Kinds, 5) : plan.Kinds,
            SleepingBirds = level == MechanicSchedule.IntroOf(ExtralPlayType.SleepBird) ? 1 : rng.Between(1, MaxSleepers(level)),
            StandKeys = level >= 600 ? rng.Between(2, 3) : 2,
            BombMargin = level == MechanicSchedule.IntroOf(ExtralPlayType.Boom) ? 12 : Math.Max(2, 9 - (level - 30) / 220),
            TutorialStand = plan.TutorialStand ?? TutorialStandFor(level, mechanics),
        };
    }

    private static LevelPlan Tutorial(int level, int kinds, int empty) => new()
    {
        Level = level,
        Slots = 4,
        Kinds = kinds,
        EmptyStands = empty,
        TutorialStand = 0,
        MaxOptimal = 4,
        Pick = CandidatePick.Easiest,
        Candidates = 3,
    };

    private static LevelPlan Intro(int level, int kinds) => new()
    {
        Level = level,
        Slots = 4,
        Kinds = kinds,
        EmptyStands = 2,
        Pick = CandidatePick.Easiest,
        Candidates = 3,
        IsBreather = true,
    };

    private static LevelPlan Sized(int level)
    {
        var stage = Stages.Last(s => s.FirstLevel <= level);
        var next = Stages.FirstOrDefault(s => s.FirstLevel > level)?.FirstLevel ?? LastLevel + 1;
        var t = Math.Clamp((level - stage.FirstLevel) / (double)(next - 1 - stage.FirstLevel), 0, 1);
        var kinds = (int)Math.Round(stage.KindsFrom + (stage.KindsTo - stage.KindsFrom) * t);
        var empty = t >= stage.OneSpareFrom ? 1 : t >= stage.TwoSparesFrom ? 2 : 3;
        var breather = level % 10 == 0;
        if (breather)
        {
            kinds = Math.Max(3, kinds - 2);
            empty = Math.Min(3, empty + 1);
        }

        return new LevelPlan
        {
            Level = level,
            Slots = stage.Slots,
            Kinds = kinds,
            EmptyStands = empty,
            IsBreather = breather,
            Pick = breather ? CandidatePick.Easiest : level % 10 == 9 ? CandidatePick.Hardest : CandidatePick.Middle,
            Candidates = 2,
        };
    }

    private static int MaxSleepers(int level) => level < 300 ? 1 : level < 900 ? 2 : 3;

    // the hand of a mechanic's tutorial points at a stand when the mechanic arrives
    private static int? TutorialStandFor(int level, IReadOnlyList<ExtralPlayType> mechanics)
    {
        if (mechanics.Count != 1 || MechanicSchedule.IntroOf(mechanics[0]) != level)
        {
            return null;
        }

        return level switch
        {
            50 or 70 => 1,
            100 => 0,
            120 => 2,
            _ => null,
        };
    }
}
