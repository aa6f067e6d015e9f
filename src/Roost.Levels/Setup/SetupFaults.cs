namespace Roost.Levels.Setup;

/// <summary>Where the reader's faults go: the strict form stops at the first, the lenient form writes each down and goes on.</summary>
internal sealed class SetupFaults(bool strict)
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;

    public void Report(string line)
    {
        if (strict)
        {
            throw new ArgumentException(line);
        }

        _lines.Add(line);
    }
}
