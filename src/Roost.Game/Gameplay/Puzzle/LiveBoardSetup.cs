using Roost.Game.Mechanics;
using Roost.Levels.Setup;

namespace Roost.Game.Gameplay.Puzzle;

/// <summary>
/// The running board as the puzzle model reads it: the logical stacks of the stands, in board
/// order, and every mechanic still in play, anchored where its birds sit now. Mechanics already
/// released count as gone (their last animations free their birds whatever happens next).
/// </summary>
public static class LiveBoardSetup
{
    /// <summary>The position, or null when the board holds something the model cannot be told about.</summary>
    public static BoardSetup? Read(IReadOnlyList<StandingBase> stands, IReadOnlyList<ExtralPlayBase>? extrals = null)
    {
        var board = new LiveBirds(stands, extrals ?? []);
        var setups = new StandSetup[stands.Count];
        for (int s = 0; s < setups.Length; s++)
        {
            var stand = ReadStand(board, s);
            if (stand == null)
            {
                return null;
            }

            setups[s] = stand;
        }

        var mechanics = LiveMechanicSetups.Read(board);
        return mechanics == null ? null : new BoardSetup(setups, mechanics);
    }

    private static StandSetup? ReadStand(LiveBirds board, int s)
    {
        var stand = board.Stands[s];
        var birds = board.BirdsTopFirst(s);
        var kinds = new int[birds.Count];
        int i = kinds.Length;
        foreach (var bird in birds)
        {
            // The model locks birds only through its mechanics; a lock no mechanic explains has no setup.
            if (bird.isLockMove && !board.IsExplained(bird))
            {
                return null;
            }

            int kind = board.RealKind(bird);
            if (kind < 0)
            {
                return null;
            }

            kinds[--i] = kind;
        }

        return new StandSetup(stand.data.numSlot, kinds);
    }
}
