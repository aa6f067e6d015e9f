namespace Roost.Levels.Setup;

/// <summary>
/// The one reader of a level's set-up. The strict form refuses a fault with an
/// <see cref="ArgumentException"/> naming it; the lenient form never throws, writes one
/// sentence per fault into <see cref="LevelSetup.Problems"/>, marks the mechanics it hits
/// unusable and keeps whatever it can read.
/// </summary>
public static class LevelSetupReader
{
    /// <summary><paramref name="templateCapacities"/> holds the slots of each stand template, indexed by <see cref="TypeStand"/>.</summary>
    public static LevelSetup Strict(LevelConfig level, IReadOnlyList<int> templateCapacities) =>
        Read(level, templateCapacities, new SetupFaults(strict: true));

    public static LevelSetup Lenient(LevelConfig level, IReadOnlyList<int> templateCapacities) =>
        Read(level, templateCapacities, new SetupFaults(strict: false));

    public static LevelSetup Strict(BoardSetup board) => Read(board, new SetupFaults(strict: true));

    public static LevelSetup Lenient(BoardSetup board) => Read(board, new SetupFaults(strict: false));

    /// <summary>The level in neutral form; throws <see cref="ArgumentException"/> on a stand or entry that is missing.</summary>
    public static BoardSetup ToBoardSetup(LevelConfig level, IReadOnlyList<int> templateCapacities) =>
        LevelBoards.FromLevel(level, templateCapacities, new SetupFaults(strict: true));

    /// <summary>The slots the board gives <paramref name="stand"/>: its template's, never the file's numSlot.</summary>
    public static int Capacity(StandConfig stand, IReadOnlyList<int> templateCapacities) =>
        templateCapacities[LevelValidator.TemplateIndex(stand.standData.type, templateCapacities.Count)];

    private static LevelSetup Read(LevelConfig level, IReadOnlyList<int> templateCapacities, SetupFaults faults) =>
        Read(LevelBoards.FromLevel(level, templateCapacities, faults), faults);

    private static LevelSetup Read(BoardSetup board, SetupFaults faults)
    {
        ArgumentNullException.ThrowIfNull(board);
        var stands = board.Stands ?? [];
        var capacities = new int[stands.Count];
        var kinds = new int[stands.Count][];
        for (int s = 0; s < stands.Count; s++)
        {
            (capacities[s], kinds[s]) = ReadStand(stands[s], s, faults);
        }

        var setup = new LevelSetup(capacities, kinds);
        new PlanReader(setup, faults).Read(board.Mechanics ?? []);
        foreach (var line in faults.Lines)
        {
            setup.AddProblem(line);
        }

        return setup;
    }

    private static (int Capacity, int[] Kinds) ReadStand(StandSetup? stand, int index, SetupFaults faults)
    {
        if (stand is null)
        {
            faults.Report($"stand {index} is missing");
            return (0, []);
        }

        if (stand.BirdsBottomFirst is null)
        {
            faults.Report($"stand {index}: birds are missing");
            return (stand.Capacity, []);
        }

        var birds = stand.BirdsBottomFirst.ToArray();
        if (birds.Length > stand.Capacity)
        {
            faults.Report($"stand {index}: {birds.Length} birds on a stand of {stand.Capacity}");
        }

        for (int i = 0; i < birds.Length; i++)
        {
            if (!MechanicValues.IsKind(birds[i]))
            {
                faults.Report($"stand {index}: bird {i} from the bottom is kind {birds[i]}; kinds are 0 to {LevelSetup.KindCount - 1}");
            }
        }

        return (stand.Capacity, birds);
    }
}
