using Roost.Engine.Core;

namespace Roost.Game.Gameplay;

/// <summary>
/// Which stand the tutorial hand should point at next. The searches read the logical
/// stacks only, in board order, first hit wins, and never change the board. Stands are
/// told apart by <see cref="StandingBase.ID"/>: the extra stand shares the last stand's,
/// so neither is ever proposed for the other.
/// </summary>
public sealed class HintController : Component
{
    public int[] hints = [];

    public void Init(int level)
    {
        if (level == 1)
        {
            hints = [0, 1];
        }
        else if (level == 2)
        {
            hints = [0, 1, 2, 0];
        }
    }

    /// <summary>A stand whose top kind matches the source's, full or not; empty stands are never proposed.</summary>
    public StandingBase? GetPosHint(int idStand)
    {
        if (SourceKind(idStand, withLocked: true) is not ({ } source, var kind))
        {
            return null;
        }

        foreach (var stand in Stands)
        {
            var top = stand.GetBirdSameEnd(true);
            if (stand.ID != source.ID && top.Count > 0 && top[0].id == kind)
            {
                return stand;
            }
        }

        return null;
    }

    /// <summary>A stand to tap first: one for which <see cref="GetPosHint"/> finds a target.</summary>
    public StandingBase? GetPosCanHint()
    {
        foreach (var stand in Stands)
        {
            if (GetPosHint(stand.ID) != null)
            {
                return stand;
            }
        }

        return null;
    }

    /// <summary>A stand with room that is empty or topped by the source's kind.</summary>
    public StandingBase? GetPosHint2(int idStand)
    {
        if (SourceKind(idStand, withLocked: false) is not ({ } source, var kind))
        {
            return null;
        }

        foreach (var stand in Stands)
        {
            if (stand.ID != source.ID && !IsFull(stand)
                && (stand.birdsOn.Count == 0 || stand.birdsOn.Peek().id == kind))
            {
                return stand;
            }
        }

        return null;
    }

    /// <summary>An empty stand, or one whose movable top matches the source's; room is not checked.</summary>
    public StandingBase? GetStandCanSort(int idStand)
    {
        if (SourceKind(idStand, withLocked: false) is not ({ } source, var kind))
        {
            return null;
        }

        foreach (var stand in Stands)
        {
            if (stand.ID == source.ID)
            {
                continue;
            }

            if (stand.birdsOn.Count == 0)
            {
                return stand;
            }

            var top = stand.GetBirdSameEnd(false);
            if (top.Count > 0 && top[0].id == kind)
            {
                return stand;
            }
        }

        return null;
    }

    /// <summary>
    /// The widest search: a target for the source, else any source with a target, else
    /// (when asked) any target including empty stands, else an egg, else a source that
    /// an empty stand could take.
    /// </summary>
    public StandingBase? GetStandCanSort2(int idStand, bool isFindStandEmpty)
    {
        var source = At(idStand);
        var run = source?.GetBirdSameEnd(false) ?? [];
        if (source != null && run.Count > 0)
        {
            // A kind with a sleeping or caged bird anywhere cannot be finished yet.
            int kind = run[0].id;
            if (World.FindAll<BirdBase>().Exists(b => b.id == kind && b.isLockMove))
            {
                return null;
            }

            foreach (var stand in Stands)
            {
                if (stand.ID != source.ID && IsOpenTarget(stand, kind))
                {
                    return stand;
                }
            }
        }

        var stands = Stands;
        foreach (var from in stands)
        {
            var fromRun = from.GetBirdSameEnd(false);
            if (fromRun.Count > 0 && stands.Exists(to => to.ID != from.ID && IsOpenTarget(to, fromRun[0].id)))
            {
                return from;
            }
        }

        if (isFindStandEmpty)
        {
            foreach (var from in stands)
            {
                var fromRun = from.GetBirdSameEnd(false);
                if (fromRun.Count == 0)
                {
                    continue;
                }

                foreach (var to in stands)
                {
                    if (to.ID == from.ID)
                    {
                        continue;
                    }

                    var toRun = to.GetBirdSameEnd(false);
                    if (to.birdsOn.Count == 0 || (toRun.Count > 0 && AcceptsKind(toRun[0].id, fromRun[0].id)))
                    {
                        return to;
                    }
                }
            }
        }

        foreach (var from in stands)
        {
            if (from.GetBirdSameEnd(false).Count == 0)
            {
                continue;
            }

            foreach (var to in stands)
            {
                var toTop = to.GetBirdSameEnd(true);
                if (to.ID != from.ID && toTop.Count > 0 && toTop[0].id == BirdBase.EggId)
                {
                    return to;
                }
            }
        }

        foreach (var from in stands)
        {
            if (from.GetBirdSameEnd(false).Count > 0 && stands.Exists(to => to.ID != from.ID && to.birdsOn.Count == 0))
            {
                return from;
            }
        }

        return null;
    }

    private List<StandingBase> Stands => GamePlayController.InstanceIn(World)?.level?.standsInLevel ?? [];

    private StandingBase? At(int idStand)
    {
        var stands = Stands;
        return idStand >= 0 && idStand < stands.Count ? stands[idStand] : null;
    }

    /// <summary>The stand and the kind of its movable top, or null when it has none.</summary>
    private (StandingBase Source, int Kind)? SourceKind(int idStand, bool withLocked)
    {
        var source = At(idStand);
        var run = source?.GetBirdSameEnd(withLocked);
        return source != null && run is { Count: > 0 } ? (source, run[0].id) : null;
    }

    private static bool IsFull(StandingBase stand) => stand.birdsOn.Count >= stand.data.numSlot;

    // An egg takes any kind, so a stand topped by one is as good as a matching one.
    private static bool AcceptsKind(int topId, int kind) => topId == BirdBase.EggId || topId == kind;

    private static bool IsOpenTarget(StandingBase stand, int kind)
    {
        var run = stand.GetBirdSameEnd(false);
        return run.Count > 0 && !IsFull(stand) && AcceptsKind(run[0].id, kind);
    }
}
