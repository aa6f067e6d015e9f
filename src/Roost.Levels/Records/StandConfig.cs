namespace Roost.Levels;

/// <summary>One stand of a level: its birds from the closed end to the open end (last = top), size and column.</summary>
public sealed class StandConfig
{
    public List<int> idBirds = new();
    public StandData standData = new();

    /// <summary>1 = right column; anything else = left column. Files use 1 and -1.</summary>
    public int side;
}
