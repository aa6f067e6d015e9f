/*
 * Turns --range text into an inclusive pair of level numbers. Parse checks form and order, and
 * Within then checks the upper end against a set's size. The constructor checks nothing, so direct
 * callers must keep First at or below Last.
 */
using System.Globalization;

namespace Roost.Tools.Cli;

/// <summary>An inclusive range of level numbers, written "A-B" or "N".</summary>
public readonly record struct LevelRange(int First, int Last)
{
    /// <summary>
    /// Both ends count: 5-8 is 4 levels.
    /// </summary>
    public int Count => Last - First + 1;

    public IEnumerable<int> Numbers => Enumerable.Range(First, Count);

    public static LevelRange Parse(string text)
    {
        var parts = text.Split('-');
        // For "7" both ends read the same part, giving 7-7; "1-2-3" has too many parts and "-5" an
        // empty first one.
        if (parts.Length is < 1 or > 2 || !TryNumber(parts[0], out var first) || !TryNumber(parts[^1], out var last))
        {
            throw new UsageException($"--range must be A-B or N with level numbers from 1 (got \"{text}\").");
        }

        if (last < first)
        {
            throw new UsageException($"--range {text} ends before it starts.");
        }

        return new LevelRange(first, last);
    }

    /// <summary>This range, checked against a set of <paramref name="count"/> levels.</summary>
    public LevelRange Within(int count, string setName)
    {
        if (Last > count)
        {
            throw new UsageException($"--range {this} goes past the {count} levels of {setName}.");
        }

        return this;
    }

    public override string ToString() => First == Last
        ? First.ToString(CultureInfo.InvariantCulture)
        : string.Create(CultureInfo.InvariantCulture, $"{First}-{Last}");

    /// <summary>
    /// NumberStyles.None takes digits only, so signs and spaces fail, as do numbers too large for
    /// an int.
    /// </summary>
    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1;
}
