namespace Roost.Levels;

/// <summary>
/// A level document: its stands in board order (the position is the stand's ID) and the
/// special mechanics placed on it (empty for a plain level).
/// </summary>
public sealed class LevelConfig
{
    public List<StandConfig> standConfig = new();
    public List<ExtralPlayData> extralsConfig = new();

    /// <summary>
    /// Structural equality with <paramref name="level"/>: same stands with the same birds in the
    /// same order and the same mechanics (type, anchor indices, values). Columns, stand sizes,
    /// anchor kinds and visual offsets are ignored.
    /// Two stands without any bird list count as equal. Values are compared over this level's
    /// array; when the other array is shorter the levels differ, rather than reading past its end.
    /// </summary>
    public bool Equals2(LevelConfig level)
    {
        var stands = standConfig ?? [];
        var otherStands = level.standConfig ?? [];
        if (stands.Count != otherStands.Count)
        {
            return false;
        }

        if (extralsConfig is null || level.extralsConfig is null || extralsConfig.Count != level.extralsConfig.Count)
        {
            return false;
        }

        for (var i = 0; i < stands.Count; i++)
        {
            if (!SameBirds(stands[i]?.idBirds, otherStands[i]?.idBirds))
            {
                return false;
            }
        }

        for (var j = 0; j < extralsConfig.Count; j++)
        {
            if (!SameMechanic(extralsConfig[j], level.extralsConfig[j]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool SameBirds(List<int>? a, List<int>? b)
    {
        if (a is null || b is null)
        {
            return a is null && b is null;
        }

        return a.SequenceEqual(b);
    }

    private static bool SameMechanic(ExtralPlayData? a, ExtralPlayData? b)
    {
        if (a is null || b is null)
        {
            return a is null && b is null;
        }

        if (a.type != b.type
            || a.positionData?.indexBird != b.positionData?.indexBird
            || a.positionData?.indexStand != b.positionData?.indexStand)
        {
            return false;
        }

        var values = a.extralValues;
        var otherValues = b.extralValues;
        if (values is null || otherValues is null)
        {
            return values is null && otherValues is null;
        }

        if (otherValues.Length < values.Length)
        {
            return false;
        }

        for (var k = 0; k < values.Length; k++)
        {
            if (values[k] != otherValues[k])
            {
                return false;
            }
        }

        return true;
    }
}
