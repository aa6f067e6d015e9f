namespace Roost.Levels;

/// <summary>
/// The rules the board relies on when it builds a level: every bird id names a bird template,
/// no stand holds more birds than its template has slots, and every mechanic points at an
/// existing stand and bird. Checked before building, so a bad file is reported instead of
/// breaking the board halfway.
/// </summary>
public static class LevelValidator
{
    /// <summary>
    /// The first broken rule as a sentence, or null when the level can be built.
    /// <paramref name="standTemplateCapacities"/> holds the slots of each stand template, indexed by
    /// <see cref="TypeStand"/>; a type outside the list uses the nearest template, as the board does.
    /// </summary>
    public static string? FindProblem(LevelConfig level, IReadOnlyList<int> standTemplateCapacities, int birdTemplateCount)
    {
        if (standTemplateCapacities.Count == 0)
        {
            throw new ArgumentException("at least one stand template is needed", nameof(standTemplateCapacities));
        }

        var stands = level.standConfig ?? [];
        for (var i = 0; i < stands.Count; i++)
        {
            var problem = FindStandProblem(i, stands[i], standTemplateCapacities, birdTemplateCount);
            if (problem is not null)
            {
                return problem;
            }
        }

        var extrals = level.extralsConfig ?? [];
        for (var j = 0; j < extrals.Count; j++)
        {
            var problem = FindExtralProblem(j, extrals[j], stands);
            if (problem is not null)
            {
                return problem;
            }
        }

        return null;
    }

    /// <summary>The template index the board uses for <paramref name="type"/>.</summary>
    public static int TemplateIndex(TypeStand type, int templateCount) =>
        Math.Clamp((int)type, 0, templateCount - 1);

    private static string? FindStandProblem(int index, StandConfig? stand, IReadOnlyList<int> capacities, int birdTemplateCount)
    {
        if (stand is null)
        {
            return $"stand {index}: the entry is null";
        }

        if (stand.standData is null)
        {
            return $"stand {index}: no standData";
        }

        var birds = stand.idBirds ?? [];
        foreach (var id in birds)
        {
            if (id < 0 || id >= birdTemplateCount)
            {
                return $"stand {index}: bird id {id} has no bird template (0..{birdTemplateCount - 1})";
            }
        }

        var capacity = capacities[TemplateIndex(stand.standData.type, capacities.Count)];
        if (birds.Count > capacity)
        {
            return $"stand {index}: {birds.Count} birds on a stand of {capacity} slots (type {(int)stand.standData.type})";
        }

        return null;
    }

    private static string? FindExtralProblem(int index, ExtralPlayData? extral, List<StandConfig> stands)
    {
        if (extral is null)
        {
            return $"extral {index}: the entry is null";
        }

        var position = extral.positionData;
        if (position is null)
        {
            return $"extral {index}: no positionData";
        }

        if (position.posType is not (ExtralPlayPosition.InBird or ExtralPlayPosition.InStand))
        {
            return null;
        }

        if (position.indexStand < 0 || position.indexStand >= stands.Count)
        {
            return $"extral {index}: indexStand {position.indexStand} designates no stand (the level has {stands.Count})";
        }

        if (position.posType == ExtralPlayPosition.InBird)
        {
            var birdCount = stands[position.indexStand].idBirds?.Count ?? 0;
            if (position.indexBird < 0 || position.indexBird >= birdCount)
            {
                return $"extral {index}: indexBird {position.indexBird} designates no bird on stand {position.indexStand} (it holds {birdCount})";
            }
        }

        return null;
    }
}
