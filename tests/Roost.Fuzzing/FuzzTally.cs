namespace Roost.Fuzzing;

/// <summary>What a fuzz run found: its faults, each led by the case that shows it, and how many cases were refused.</summary>
public sealed class FuzzTally
{
    private const int Shown = 12;
    private readonly List<string> _faults = [];

    public int Refused { get; private set; }

    public IReadOnlyList<string> Faults => _faults;

    /// <summary>The first faults, one a line, for the assertion's message.</summary>
    public string Summary => string.Join('\n', _faults.Take(Shown));

    /// <summary>
    /// Runs case <paramref name="n"/>: <paramref name="attempt"/> gives null when the input was taken, or
    /// the refusal, which must be clear and begin with <paramref name="source"/>. Nothing may escape it.
    /// </summary>
    public void Case(int n, Func<string?> attempt, string source)
    {
        try
        {
            if (attempt() is { } refusal)
            {
                Refused++;
                Add(n, ClearMessage.Fault(refusal, source));
            }
        }
        catch (Exception e)
        {
            Add(n, $"{e.GetType().Name} escaped: {e.Message}");
        }
    }

    /// <summary>Every line logged in case <paramref name="n"/> must be clear.</summary>
    public void Logged(int n, IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            Add(n, ClearMessage.Fault(line));
        }
    }

    public void Add(int n, string? fault)
    {
        if (fault is not null)
        {
            _faults.Add($"case {n}: {fault}");
        }
    }
}
