namespace Roost.Levels.Setup;

/// <summary>A mechanic's values read as the level file means them: whole numbers truncated toward zero.</summary>
internal readonly struct MechanicValues(IReadOnlyList<float> values, MechanicFaults faults)
{
    // Far beyond any index or kind; a bigger value is a broken file, not a number to truncate.
    private const float Largest = 1_000_000f;

    public int Length => values.Count;

    /// <summary>The value as a whole number; null when it is absent or not a number (a fault).</summary>
    public int? Int(int index, string meaning)
    {
        if (index >= values.Count)
        {
            return null;
        }

        float value = values[index];
        if (!float.IsFinite(value) || MathF.Abs(value) > Largest)
        {
            faults.Report($"value {index} ({meaning}) is {value}, not a whole number");
            return null;
        }

        return (int)MathF.Truncate(value);
    }

    /// <summary>The value as a bird kind; one outside the kinds is a fault but is kept as written.</summary>
    public int? Kind(int index, string meaning)
    {
        int? kind = Int(index, meaning);
        if (kind is int k && !IsKind(k))
        {
            faults.Report($"value {index} ({meaning}) is kind {k}; kinds are 0 to {LevelSetup.KindCount - 1}");
        }

        return kind;
    }

    public static bool IsKind(int kind) => (uint)kind < LevelSetup.KindCount;

    public bool RequirePairs(int atLeast)
    {
        if (Length % 2 != 0 || Length < 2 * atLeast)
        {
            faults.Report($"needs pairs of [bird index, stand index]{(atLeast > 0 ? ", at least one" : "")}, got {Length} values");
            return false;
        }

        return true;
    }

    public bool RequireAtLeast(int count, string form)
    {
        if (Length < count)
        {
            faults.Report($"needs {form}, got {Length} values");
            return false;
        }

        return true;
    }
}
