/*
 * Makes one rule per mechanic plan, at the plan's own index. SetupBoard numbers the eggs by that
 * same index, so the two orders must stay equal. Birds that must be followed are registered
 * through board.Track on the way, so tag numbers depend on the order of the plans and of the calls
 * within each.
 */
using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Puzzle;

/// <summary>Turns the level's mechanic plans into rules, in list order, as the game sets them up.</summary>
internal sealed class MechanicReader(SetupBoard board)
{
    public MechanicRule[] Read()
    {
        var plans = board.Level.Mechanics;
        var rules = new MechanicRule[plans.Count];
        for (int i = 0; i < plans.Count; i++)
        {
            var plan = plans[i];
            // Any type without an arm of its own is read as a locked stand.
            rules[i] = plan.Type switch
            {
                ExtralPlayType.Boom => Bomb(i, plan),
                ExtralPlayType.LockBird => new CagedBirdRule(i, plan.ReleaseKind, board.Track(Carrier(plan), plan.Label), Anchor(plan)),
                ExtralPlayType.EggLock => Egg(i, plan),
                ExtralPlayType.SleepBird => new SleepingBirdsRule(i, plan.ReleaseKind, board.Track(Carrier(plan), plan.Label), [.. plan.Sleepers]),
                _ => LockedStand(i, plan),
            };
        }

        return rules;
    }

    private BombRule Bomb(int index, MechanicPlan plan)
    {
        // 65535 moves pass and 65536 are refused, since the count is kept in 16 bits.
        if (plan.Moves > SolverLimits.MostBombMoves)
        {
            throw new ArgumentException($"{plan.Label}: {plan.Moves} moves; a bomb needs 1 to {SolverLimits.MostBombMoves}");
        }

        return new BombRule(index, board.Ref(Anchor(plan)), plan.Moves);
    }

    private EggRule Egg(int index, MechanicPlan plan)
    {
        // The carrier is tagged before the bird in the egg: with no tags given yet they get 1 and
        // 2. A bird already tracked keeps its tag.
        int hammerTag = board.Track(Carrier(plan), plan.Label);
        return new EggRule(index, plan.ReleaseKind, hammerTag, board.Track(Anchor(plan), plan.Label), plan.HiddenKind);
    }

    private LockedStandRule LockedStand(int index, MechanicPlan plan)
    {
        if (plan.Keys.Count > byte.MaxValue)
        {
            throw new ArgumentException($"{plan.Label}: {plan.Keys.Count} keys; at most {byte.MaxValue}");
        }

        // Keys go through Ref and not Track, so they use up none of the limited tags.
        return new LockedStandRule(index, plan.Stand, plan.Keys.Select(board.Ref).ToArray());
    }

    // The strict reader has refused every plan whose birds were not found.
    private static BirdPlace Anchor(MechanicPlan plan) => plan.Anchor ?? throw new ArgumentException($"{plan.Label}: no anchor bird");

    private static BirdPlace Carrier(MechanicPlan plan) => plan.Carrier ?? throw new ArgumentException($"{plan.Label}: no carrier bird");
}
