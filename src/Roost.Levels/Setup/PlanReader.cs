/*
 * Fills a LevelSetup whose stands are already read with one MechanicPlan per recognised entry.
 * Read first creates the plans and places their anchors, then hands each plan with its values to
 * the method for its type, which resolves birds, kinds and numbers into it. The two passes share
 * the setup's egg map: PlaceAnchor writes it, and the kind searches and the clock read it. A fault
 * goes through MechanicFaults, which marks the plan unusable and then throws in strict mode or
 * records a line in lenient mode, so the code after a report must cope with partial data.
 */
namespace Roost.Levels.Setup;

/// <summary>
/// Reads the mechanic list into plans, in list order, as the game sets the mechanics up. Anchors
/// come first for every entry, so each egg's bird is known before any search for a kind; a search
/// then sees the eggs of its own entry and earlier ones as hiding their birds.
/// </summary>
internal sealed class PlanReader(LevelSetup setup, SetupFaults faults)
{
    public void Read(IReadOnlyList<MechanicSetup?> mechanics)
    {
        var entries = new List<(MechanicSetup Entry, MechanicPlan Plan)>();
        for (int i = 0; i < mechanics.Count; i++)
        {
            var entry = mechanics[i];
            if (entry is null)
            {
                faults.Report($"mechanic {i} is missing");
                continue;
            }

            // The game makes nothing of an entry of no known type; later entries keep their index.
            if (entry.Type == ExtralPlayType.None || !Enum.IsDefined(entry.Type))
            {
                continue;
            }

            var plan = new MechanicPlan(i, entry.Type, entry.Stand);
            // Added before any check, so a lenient read still lists a faulty mechanic, marked
            // unusable.
            setup.Add(plan);
            if (entry.Values is null)
            {
                // Needed although the second pass reads null as an empty list: a SleepBird accepts
                // zero values and would otherwise pass as usable.
                new MechanicFaults(plan, faults).Report("values are missing");
            }

            PlaceAnchor(entry, plan);
            entries.Add((entry, plan));
        }

        foreach (var (entry, plan) in entries)
        {
            var f = new MechanicFaults(plan, faults);
            var values = new MechanicValues(entry.Values ?? [], f);
            switch (plan.Type)
            {
                case ExtralPlayType.Boom:
                    Bomb(plan, values, f);
                    break;
                case ExtralPlayType.LockBird:
                    Cage(plan, values, f);
                    break;
                case ExtralPlayType.EggLock:
                    Egg(plan, values, f);
                    break;
                case ExtralPlayType.SleepBird:
                    Sleep(plan, values, f);
                    break;
                default:
                    LockedStand(plan, values, f);
                    break;
            }
        }
    }

    private void PlaceAnchor(MechanicSetup entry, MechanicPlan plan)
    {
        var f = new MechanicFaults(plan, faults);
        var wanted = plan.Type == ExtralPlayType.LockStand ? ExtralPlayPosition.InStand : ExtralPlayPosition.InBird;
        if (entry.Position is { } position && position != wanted)
        {
            f.Report($"anchored {position}; this mechanic sits {wanted}");
            // With the wrong anchor type the bird index is not used, so Anchor stays null and no
            // egg is registered. A locked stand goes on, as its stand index can still be checked.
            if (wanted == ExtralPlayPosition.InBird)
            {
                return;
            }
        }

        if (wanted == ExtralPlayPosition.InStand)
        {
            StandExists(plan.Stand, f);
            return;
        }

        plan.Anchor = Bird(plan.Stand, entry.BirdFromTop, f);
        // The first egg in list order keeps the bird. A later egg on it still has its Anchor but
        // becomes unusable.
        if (plan.Type == ExtralPlayType.EggLock && plan.Anchor is { } bird && !setup.HideInEgg(bird, plan))
        {
            f.Report("that bird is already inside another egg");
        }
    }

    private static void Bomb(MechanicPlan plan, MechanicValues values, MechanicFaults f)
    {
        // Int returns null without a report when a value is absent, so the length check comes
        // first to name that fault.
        if (!values.RequireAtLeast(1, "[moves]") || values.Int(0, "moves") is not int moves)
        {
            return;
        }

        plan.Moves = moves;
        if (moves < 1)
        {
            f.Report($"{moves} moves; a bomb needs at least 1");
        }
    }

    private void Cage(MechanicPlan plan, MechanicValues values, MechanicFaults f)
    {
        if (plan.Anchor is { } caged)
        {
            plan.Lock(caged);
        }

        if (!values.RequireAtLeast(1, "[key kind] or [key kind, key bird, key stand]"))
        {
            return;
        }

        // Reading goes on after this fault: ReleaseKind is still filled in, but neither branch
        // below matches two values, so Carrier stays null.
        if (values.Length == 2)
        {
            f.Report("two values name neither a key kind alone nor a key bird");
        }

        if (values.Kind(0, "key kind") is not int kind)
        {
            return;
        }

        plan.ReleaseKind = kind;
        if (values.Length == 1)
        {
            plan.Carrier = FirstOfKind(plan, kind, "key", f);
        }
        else if (values.Length >= 3)
        {
            // The stand is written last but passed first: [3, 0, 2] means key kind 3 on the top
            // bird of stand 2.
            plan.Carrier = Bird(values.Int(2, "key stand"), values.Int(1, "key bird"), f);
        }
    }

    private void Egg(MechanicPlan plan, MechanicValues values, MechanicFaults f)
    {
        if (plan.Anchor is { } hidden)
        {
            plan.Lock(hidden);
            plan.HiddenKind = setup.RealKind(hidden);
        }

        // The result is ignored on purpose of reading what is there: a single value still gives
        // the releasing kind and a hammer search, while Look stays 0.
        values.RequireAtLeast(2, "[hammer kind, look] or [hammer bird, look, hammer stand]");
        if (values.Int(1, "look") is int look)
        {
            plan.Look = look;
            if (look < 0)
            {
                f.Report($"look {look} is negative");
            }
        }

        // In the three-value form the hammer bird's index doubles as the releasing kind.
        bool byPlace = values.Length >= 3;
        if (values.Kind(0, byPlace ? "hammer bird and releasing kind" : "hammer kind") is not int kind)
        {
            return;
        }

        plan.ReleaseKind = kind;
        // [2, 0, 1] takes the third bird from the top of stand 1 as the hammer and 2 as the
        // releasing kind. The search by kind sees this egg as closed already, so it cannot pick
        // the bird inside it.
        plan.Carrier = byPlace
            ? Bird(values.Int(2, "hammer stand"), kind, f)
            : FirstOfKind(plan, kind, "hammer", f);
    }

    private void Sleep(MechanicPlan plan, MechanicValues values, MechanicFaults f)
    {
        if (plan.Anchor is { } clock)
        {
            // The clock bird's kind is taken once, at set-up.
            plan.Carrier = clock;
            // An egg from an earlier entry makes this EggKind; one from a later entry does not
            // count. For a clock at entry 3, an egg at entry 1 gives -100, but an egg at entry 5
            // leaves the real kind.
            plan.ReleaseKind = setup.KindSeenBy(clock, plan.Index);
        }

        // Zero pairs are allowed. An odd count is a fault, yet the whole pairs before the last
        // value are still read.
        values.RequirePairs(0);
        foreach (var sleeper in Pairs(values, f))
        {
            plan.AddSleeper(sleeper);
            plan.Lock(sleeper);
        }
    }

    private void LockedStand(MechanicPlan plan, MechanicValues values, MechanicFaults f)
    {
        // No report here, because PlaceAnchor has already reported a stand out of range. The cast
        // turns a negative index into a huge one, so one comparison covers both ends.
        if ((uint)plan.Stand < (uint)setup.StandCount)
        {
            if (setup.BirdCount(plan.Stand) == 0)
            {
                f.Report($"stand {plan.Stand} is empty; a locked stand needs a bird");
            }

            foreach (var bird in setup.BirdsOn(plan.Stand))
            {
                plan.Lock(bird);
            }
        }

        values.RequirePairs(1);
        foreach (var key in Pairs(values, f))
        {
            plan.AddKey(key);
        }
    }

    /// <summary>The birds of the [bird index, stand index] pairs that are on the board; a lone last value is no pair.</summary>
    private List<BirdPlace> Pairs(MechanicValues values, MechanicFaults f)
    {
        var birds = new List<BirdPlace>();
        // [0, 2, 1, 3] gives the top bird of stand 2, then the second from the top of stand 3. A
        // pair that names no bird is reported and skipped, so the result can be shorter than the
        // pair count.
        for (int k = 0; k + 1 < values.Length; k += 2)
        {
            if (Bird(values.Int(k + 1, "stand"), values.Int(k, "bird"), f) is { } bird)
            {
                birds.Add(bird);
            }
        }

        return birds;
    }

    private BirdPlace? FirstOfKind(MechanicPlan plan, int kind, string carrying, MechanicFaults f)
    {
        // Kind has already reported a value outside the range, so the search is skipped without a
        // second fault.
        if (!MechanicValues.IsKind(kind))
        {
            return null;
        }

        var bird = setup.FirstOfKind(kind, plan.Index);
        if (bird is null)
        {
            f.Report($"no bird of kind {kind} to carry the {carrying}");
        }

        return bird;
    }

    private bool StandExists(int stand, MechanicFaults f)
    {
        if ((uint)stand >= (uint)setup.StandCount)
        {
            f.Report($"stand {stand} does not exist (the board has {setup.StandCount})");
            return false;
        }

        return true;
    }

    /// <summary>A bird counted from the open end, as level files count them; null (after a fault) off the board.</summary>
    private BirdPlace? Bird(int? stand, int? fromTop, MechanicFaults f)
    {
        // Callers check the length before asking for a value, so a null here is one that Int has
        // already reported.
        if (stand is not int s || fromTop is not int top || !StandExists(s, f))
        {
            return null;
        }

        // At turns the count round: on a stand of 4 birds, 0 from the top becomes FromBottom 3.
        var bird = setup.At(s, top);
        if (bird is null)
        {
            f.Report($"bird {top} from the top of stand {s} does not exist (it holds {setup.BirdCount(s)})");
        }

        return bird;
    }
}
