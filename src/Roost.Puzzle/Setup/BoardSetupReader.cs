/*
 * Builds the first PuzzleBoard of a level from its raw set-up. Stand count and capacities are
 * checked first; then the strict reader, the mechanic reader, the layout and the cells each build
 * on the result before them.
 */
using Roost.Levels.Setup;

namespace Roost.Puzzle;

/// <summary>Checks a level against what the model can hold and builds its first position.</summary>
internal static class BoardSetupReader
{
    public const int MinCapacity = 4;
    public const int MaxCapacity = BoardLayout.SlotStride;

    public static PuzzleBoard Read(BoardSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        if (setup.Stands is null || setup.Stands.Count == 0)
        {
            throw new ArgumentException("the board has no stands", nameof(setup));
        }

        if (setup.Stands.Count > BoardLayout.MaxStands)
        {
            throw new ArgumentException($"{setup.Stands.Count} stands; at most {BoardLayout.MaxStands}", nameof(setup));
        }

        for (int s = 0; s < setup.Stands.Count; s++)
        {
            // A null stand does not match this pattern, so it passes on to the strict reader.
            if (setup.Stands[s] is { Capacity: < MinCapacity or > MaxCapacity } stand)
            {
                throw new ArgumentException($"stand {s}: capacity {stand.Capacity}; stands hold {MinCapacity} to {MaxCapacity} birds");
            }
        }

        var level = LevelSetupReader.Strict(setup);
        var board = new SetupBoard(level);
        // Must come before the layout and the cells: reading the mechanics hands out the bird tags
        // that TrackedCount and Cells report.
        var rules = new MechanicReader(board).Read();
        var capacities = level.Capacities.Select(c => (byte)c).ToArray();
        var layout = new BoardLayout(capacities, rules, board.TrackedCount, board.AnyLock, level.TotalBirds);
        var result = new PuzzleBoard(layout, board.Cells(layout));
        // Rules initialise last, in list order, because they work on the finished board.
        foreach (var rule in rules)
        {
            rule.Initialise(result);
        }

        return result;
    }
}
