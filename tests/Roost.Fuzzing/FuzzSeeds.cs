namespace Roost.Fuzzing;

/// <summary>The seeds the fuzz tests mutate, and how many cases each runs.</summary>
public static class FuzzSeeds
{
    /// <summary>Shipped test-set levels: a plain one, and ones with every mechanic between them.</summary>
    public static readonly IReadOnlyList<int> Levels = [1, 100, 1000, 1001, 1004, 1005];

    /// <summary>A play script with every kind of line.</summary>
    public const string Script = "# play a little\ntap 0\nwait 0.5\ntap 2\nkey r\nwait 1\nkey back\nclick replay\nkey z  # undo\nwait 2.25\ntap 11\n";

    /// <summary>The case numbers of a fuzz test: <paramref name="count"/> seeds from <paramref name="first"/>.</summary>
    public static IEnumerable<int> Cases(int first, int count) => Enumerable.Range(first, count);
}
