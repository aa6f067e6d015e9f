namespace Roost.Puzzle;

/// <summary>Checks a level and builds its first position.</summary>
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

        var capacities = new byte[setup.Stands.Count];
        var kinds = new int[setup.Stands.Count][];
        for (int s = 0; s < capacities.Length; s++)
        {
            (capacities[s], kinds[s]) = ReadStand(setup.Stands[s], s);
        }

        var board = new SetupBoard(capacities, kinds);
        var rules = new MechanicReader(board).Read(setup.Mechanics ?? []);
        var layout = new BoardLayout(capacities, rules, board.TrackedCount, board.AnyLock, board.TotalBirds);
        var result = new PuzzleBoard(layout, board.Cells(layout));
        foreach (var rule in rules)
        {
            rule.Initialise(result);
        }

        return result;
    }

    private static (byte Capacity, int[] Kinds) ReadStand(StandSetup? stand, int index)
    {
        if (stand is null)
        {
            throw new ArgumentException($"stand {index} is missing");
        }

        if (stand.Capacity is < MinCapacity or > MaxCapacity)
        {
            throw new ArgumentException($"stand {index}: capacity {stand.Capacity}; stands hold {MinCapacity} to {MaxCapacity} birds");
        }

        var birds = stand.BirdsBottomFirst ?? throw new ArgumentException($"stand {index}: birds are missing");
        if (birds.Count > stand.Capacity)
        {
            throw new ArgumentException($"stand {index}: {birds.Count} birds on a stand of {stand.Capacity}");
        }

        for (int i = 0; i < birds.Count; i++)
        {
            if ((uint)birds[i] > 9)
            {
                throw new ArgumentException($"stand {index}: bird {i} from the bottom is kind {birds[i]}; kinds are 0 to 9");
            }
        }

        return ((byte)stand.Capacity, birds.ToArray());
    }
}
