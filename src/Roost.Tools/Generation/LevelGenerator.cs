using Roost.Levels;
using Roost.Levels.Setup;
using Roost.Puzzle;
using Roost.Tools.Levels;

namespace Roost.Tools.Generation;

/// <summary>
/// Makes one level: plans it, then deals and places mechanics attempt after attempt (each with
/// its own seed) until enough drafts pass, and keeps the one the plan asks for.
/// </summary>
public sealed class LevelGenerator
{
    public const int MaxAttempts = 400;

    // after this many failures in a row the level gets one more spare stand
    private const int AttemptsPerRelief = 60;

    private readonly ulong _seed;
    private readonly LevelSet _set;
    private readonly DifficultyCurve _curve = new();
    private readonly Acceptance _acceptance;
    private readonly IReadOnlyDictionary<ExtralPlayType, IMechanicPlacer> _placers;

    public LevelGenerator(ulong seed, LevelSet set, SolverOptions options)
    {
        _seed = seed;
        _set = set;
        _acceptance = new Acceptance(options);
        _placers = new IMechanicPlacer[] { new EggPlacer(), new LockedStandPlacer(), new CagePlacer(), new SleepPlacer(), new BombPlacer() }
            .ToDictionary(p => p.Type);
    }

    public LevelPlan Plan(int level) => _curve.Plan(level, _set, new SplitMix64(LevelSeed.For(_seed, _set.Id, level, -1)));

    /// <summary>
    /// The level, from attempt <paramref name="firstAttempt"/> on (a later start gives another
    /// level of the same plan).
    /// </summary>
    public GeneratedLevel Generate(int level, int firstAttempt = 0)
    {
        var plan = Plan(level);
        var found = new List<Candidate>();
        for (var attempt = firstAttempt; attempt < firstAttempt + MaxAttempts && found.Count < plan.Candidates; attempt++)
        {
            var relief = (attempt - firstAttempt - found.Count) / AttemptsPerRelief;
            var tried = relief == 0 || plan.MaxOptimal is not null ? plan : plan with { EmptyStands = plan.EmptyStands + relief };
            var rng = new SplitMix64(LevelSeed.For(_seed, _set.Id, level, attempt));
            if (Draft(tried, rng) is { } setup && _acceptance.Evaluate(setup, tried, attempt) is { } candidate)
            {
                found.Add(candidate);
            }
        }

        if (found.Count == 0)
        {
            throw new InvalidOperationException($"{_set.Name} level {level}: no draft passed in {MaxAttempts} attempts ({Describe(plan)})");
        }

        var chosen = Choose(found, plan.Pick);
        return new GeneratedLevel(level, chosen.Setup, chosen.Optimal, chosen.StatesExplored);
    }

    private BoardSetup? Draft(LevelPlan plan, SplitMix64 rng)
    {
        if (BirdDealer.Deal(plan, rng) is not { } stands)
        {
            return null;
        }

        var draft = new DraftBoard(plan.Slots, stands);
        foreach (var kind in plan.Mechanics)
        {
            if (!_placers[kind].TryPlace(draft, plan, rng))
            {
                return null;
            }
        }

        return draft.ToSetup();
    }

    private static Candidate Choose(List<Candidate> found, CandidatePick pick)
    {
        var ordered = found.OrderBy(c => c.Optimal).ThenBy(c => c.Attempt).ToList();
        return pick switch
        {
            CandidatePick.Easiest => ordered[0],
            CandidatePick.Hardest => ordered[^1],
            _ => ordered[ordered.Count / 2],
        };
    }

    private static string Describe(LevelPlan plan) =>
        $"{plan.Kinds} kinds, {plan.Slots} slots, {plan.EmptyStands} spare, mechanics [{string.Join(", ", plan.Mechanics)}]";
}
