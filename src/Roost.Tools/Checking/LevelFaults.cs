using Roost.Levels;
using Roost.Levels.Setup;
using Roost.Puzzle;
using Roost.Tools.Cli;
using Roost.Tools.Levels;

namespace Roost.Tools.Checking;

/// <summary>
/// What the game or the solver would refuse in a level that loads: everything the set-up reader
/// finds, the limits of the solver, and as a last word the solver's own refusal, so nothing it
/// turns down goes unreported.
/// </summary>
public static class LevelFaults
{
    public const int MostStands = SolverLimits.MostStands;
    public const int MostBombMoves = SolverLimits.MostBombMoves;

    /// <summary>One English sentence per fault; empty when the game and the solver both take the level.</summary>
    public static IReadOnlyList<string> Of(LevelConfig level)
    {
        var stands = level.standConfig ?? [];
        var faults = new List<string>();
        if (stands.Count == 0)
        {
            faults.Add("the level has no stands");
        }
        else if (stands.All(s => s?.idBirds is not { Count: > 0 }))
        {
            faults.Add("every stand is empty; a level needs birds");
        }

        if (stands.Count > MostStands)
        {
            faults.Add($"{stands.Count} stands; the solver takes at most {MostStands}");
        }

        var entries = level.extralsConfig ?? [];
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] is { extralValues: null, type: not ExtralPlayType.None } entry && Enum.IsDefined(entry.type))
            {
                faults.Add($"mechanic {i} ({entry.type}): extralValues are missing");
            }
        }

        var setup = LevelSetupReader.Lenient(level, LevelConverter.Capacities);
        faults.AddRange(setup.Problems);
        faults.AddRange(setup.Mechanics
            .Where(m => m.Type == ExtralPlayType.Boom && m.Moves > MostBombMoves)
            .Select(m => $"{m.Label}: {m.Moves} moves; a bomb needs 1 to {MostBombMoves}"));

        if (faults.Count == 0 && SolverRefusal(level) is { } refusal)
        {
            faults.Add(refusal);
        }

        return faults;
    }

    private static string? SolverRefusal(LevelConfig level)
    {
        try
        {
            PuzzleBoard.FromSetup(LevelConverter.ToSetup(level));
            return null;
        }
        catch (ArgumentException e)
        {
            return "the solver refuses it: " + ErrorText.Of(e);
        }
    }
}
