/*
 * Wraps one mechanic's float list in checked reads, each failure an ArgumentException that opens
 * with the mechanic's own text. The Require methods test the length, which Int and Kind do not, so
 * they belong before any indexing.
 */
namespace Roost.Puzzle;

/// <summary>A mechanic's values read as the level file means them: whole numbers truncated toward zero.</summary>
internal readonly struct MechanicValues(IReadOnlyList<float> values, string what)
{
    public int Length => values.Count;

    public int Int(int index, string meaning)
    {
        float value = values[index];
        // Refuses NaN, infinities and sizes the cast to int could not hold; a fraction is cut, so
        // 2.9 gives 2 and -2.9 gives -2.
        if (!float.IsFinite(value) || MathF.Abs(value) > 1_000_000f)
        {
            throw new ArgumentException($"{what}: value {index} ({meaning}) is {value}, not a whole number");
        }

        return (int)MathF.Truncate(value);
    }

    public int Kind(int index, string meaning)
    {
        int kind = Int(index, meaning);
        // As unsigned, a negative kind becomes huge, so one comparison refuses both -1 and 10.
        if ((uint)kind > 9)
        {
            throw new ArgumentException($"{what}: value {index} ({meaning}) is kind {kind}; kinds are 0 to 9");
        }

        return kind;
    }

    public void RequirePairs(int atLeast)
    {
        // With atLeast 0 an empty list passes; with 1, two values pass and three fail as odd.
        if (Length % 2 != 0 || Length < 2 * atLeast)
        {
            throw new ArgumentException($"{what}: needs pairs of [bird index, stand index]{(atLeast > 0 ? ", at least one" : "")}, got {Length} values");
        }
    }

    public void RequireAtLeast(int count, string form)
    {
        if (Length < count)
        {
            throw new ArgumentException($"{what}: needs {form}, got {Length} values");
        }
    }
}
