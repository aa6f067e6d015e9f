namespace Roost.Puzzle;

/// <summary>The largest boards the model takes, for tools that must say ahead of it what it will refuse.</summary>
public static class SolverLimits
{
    /// <summary>Stands on one board.</summary>
    public const int MostStands = BoardLayout.MaxStands;

    /// <summary>A bomb's starting count, kept in 16 bits.</summary>
    public const int MostBombMoves = ushort.MaxValue;
}
