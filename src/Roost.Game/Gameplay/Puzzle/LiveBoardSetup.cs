using Roost.Puzzle;

namespace Roost.Game.Gameplay.Puzzle;

/// <summary>The running board as the puzzle model reads it: the logical stacks of the stands, in board order.</summary>
public static class LiveBoardSetup
{
    /// <summary>The position, or null when the board holds something the model cannot be told about.</summary>
    public static BoardSetup? Read(IReadOnlyList<StandingBase> stands)
    {
        var setups = new StandSetup[stands.Count];
        for (int s = 0; s < setups.Length; s++)
        {
            var stand = ReadStand(stands[s]);
            if (stand == null)
            {
                return null;
            }

            setups[s] = stand;
        }

        return new BoardSetup(setups, ReadMechanics());
    }

    private static StandSetup? ReadStand(StandingBase stand)
    {
        // A stand that has just completed empties once its pause is over, and nothing can
        // stop that, so it is empty already as far as the rest of the level goes.
        if (stand.isLockStand && stand.IsStandSuccess())
        {
            return new StandSetup(stand.data.numSlot, []);
        }

        var birds = new int[stand.birdsOn.Count];
        int i = birds.Length;
        foreach (var bird in stand.birdsOn)
        {
            // The model locks birds only through its mechanics; a bare lock has no setup.
            if (bird.isLockMove)
            {
                return null;
            }

            birds[--i] = bird.id;
        }

        return new StandSetup(stand.data.numSlot, birds);
    }

    // The mechanics keep no state of their own yet; when they do, each one adds its
    // setup here, anchored where it sits now.
    private static MechanicSetup[] ReadMechanics() => [];
}
