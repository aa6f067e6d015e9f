/*
 * Turns a LevelConfig into the BoardSetup that LevelSetupReader reads next, so file levels and
 * boards built by code share one path from there. FromLevel walks the stands, then the mechanics,
 * and a helper puts an empty record at the same index for what it cannot read. Faults go to the
 * caller's SetupFaults, which throws in strict mode, so those empty records survive only a lenient
 * read.
 */
namespace Roost.Levels.Setup;

/// <summary>A level document in neutral form: capacities from the stand templates, birds and entries as written.</summary>
internal static class LevelBoards
{
    public static BoardSetup FromLevel(LevelConfig level, IReadOnlyList<int> templateCapacities, SetupFaults faults)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(templateCapacities);
        var stands = level.standConfig ?? [];
        var standSetups = new StandSetup[stands.Count];
        for (int s = 0; s < stands.Count; s++)
        {
            standSetups[s] = Stand(stands[s], s, templateCapacities, faults);
        }

        var entries = level.extralsConfig ?? [];
        var mechanics = new MechanicSetup[entries.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            mechanics[i] = Mechanic(entries[i], i, faults);
        }

        return new BoardSetup(standSetups, mechanics);
    }

    private static StandSetup Stand(StandConfig? stand, int index, IReadOnlyList<int> templateCapacities, SetupFaults faults)
    {
        if (stand is null)
        {
            faults.Report($"stand {index} is missing");
            return new StandSetup(0, []);
        }

        // Tested before Capacity, which reads standData.type and indexes the templates. The birds
        // are kept at capacity 0, so in a lenient read 3 birds here also draw the reader's "3
        // birds on a stand of 0".
        if (templateCapacities.Count == 0 || stand.standData is null)
        {
            faults.Report(templateCapacities.Count == 0 ? "no stand templates to take capacities from" : $"stand {index}: no standData");
            return new StandSetup(0, stand.idBirds ?? []);
        }

        return new StandSetup(LevelSetupReader.Capacity(stand, templateCapacities), stand.idBirds ?? []);
    }

    // An entry that cannot be read stands in as None, so the entries after it keep their index.
    private static MechanicSetup Mechanic(ExtralPlayData? entry, int index, SetupFaults faults)
    {
        if (entry?.positionData is not { } position)
        {
            faults.Report(entry is null ? $"mechanic {index} is missing" : $"mechanic {index} ({entry.type}): no positionData");
            // PlanReader makes no plan for type None, so LevelSetup.Mechanic returns null for this
            // index.
            return new MechanicSetup(ExtralPlayType.None, 0, 0, []);
        }

        return new MechanicSetup(entry.type, position.indexStand, position.indexBird, entry.extralValues ?? [])
        {
            Position = position.posType,
        };
    }
}
