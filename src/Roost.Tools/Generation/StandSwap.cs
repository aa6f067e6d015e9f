using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Generation;

/// <summary>
/// Exchanges two stands of a level and renumbers every mechanic that names them. The level
/// plays the same; only where the stands stand changes.
/// </summary>
public static class StandSwap
{
    public static BoardSetup Swap(BoardSetup setup, int a, int b)
    {
        if (a == b)
        {
            return setup;
        }

        var stands = setup.Stands.ToArray();
        (stands[a], stands[b]) = (stands[b], stands[a]);
        var mechanics = setup.Mechanics
            .Select(m => m with { Stand = Renumber(m.Stand, a, b), Values = RenumberValues(m, a, b) })
            .ToArray();
        return new BoardSetup(stands, mechanics);
    }

    private static float[] RenumberValues(MechanicSetup m, int a, int b)
    {
        var values = m.Values.ToArray();
        foreach (var i in StandValueIndices(m))
        {
            values[i] = Renumber((int)values[i], a, b);
        }

        return values;
    }

    /// <summary>Which of a mechanic's values are stand numbers.</summary>
    private static IEnumerable<int> StandValueIndices(MechanicSetup m) => m.Type switch
    {
        ExtralPlayType.SleepBird or ExtralPlayType.LockStand =>
            Enumerable.Range(0, m.Values.Count / 2).Select(k => 2 * k + 1),
        ExtralPlayType.LockBird or ExtralPlayType.EggLock when m.Values.Count >= 3 => [2],
        _ => [],
    };

    private static int Renumber(int stand, int a, int b) => stand == a ? b : stand == b ? a : stand;
}
