using Roost.Game.Mechanics;
using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Game.Gameplay.Puzzle;

/// <summary>
/// The mechanics still in play, written as a level would place them on the board as it is now.
/// Each kind completes at most once more from here (every bird of a kind fills one stand), so a
/// carrier that has flown off no longer matters, and a counted key is one fewer key to wait for.
/// </summary>
internal static class LiveMechanicSetups
{
    /// <summary>The entries, or null when some mechanic's state has no such form.</summary>
    public static List<MechanicSetup>? Read(LiveBirds board)
    {
        var setups = new List<MechanicSetup>();
        foreach (var extral in board.Extrals)
        {
            if (extral.state == StateExtral.Fail)
            {
                return null;
            }

            if (extral.state == StateExtral.Success)
            {
                continue;
            }

            var setup = extral.data.type switch
            {
                ExtralPlayType.Boom => Bomb(board, extral),
                ExtralPlayType.LockBird => Cage(board, extral),
                ExtralPlayType.EggLock => Egg(board, extral),
                ExtralPlayType.SleepBird => Sleep(board, extral),
                ExtralPlayType.LockStand => LockedStand(board, extral),
                _ => null,
            };
            if (setup == null)
            {
                return null;
            }

            setups.Add(setup);
        }

        return setups;
    }

    private static MechanicSetup? Bomb(LiveBirds board, ExtralPlayBase bomb) =>
        board.PlaceOf(bomb.birdParent) is { } at && bomb.MovesLeft is { } moves && moves > 0
            ? new MechanicSetup(ExtralPlayType.Boom, at.Stand, at.FromTop, [moves])
            : null;

    private static MechanicSetup? Cage(LiveBirds board, ExtralPlayBase cage)
    {
        if (board.PlaceOf(cage.birdParent) is not { } at)
        {
            return null;
        }

        int kind = cage.plan.ReleaseKind;
        var key = board.PlaceOf(Carrier(cage));
        float[] values = key is { } k ? [kind, k.FromTop, k.Stand] : [kind];
        return new MechanicSetup(ExtralPlayType.LockBird, at.Stand, at.FromTop, values);
    }

    private static MechanicSetup? Egg(LiveBirds board, ExtralPlayBase egg)
    {
        if (board.PlaceOf(egg.birdParent) is not { } at)
        {
            return null;
        }

        // The short form finds its hammer among the birds of the releasing kind: right when the
        // hammer bird is of that kind or has already flown; the long form needs the hammer bird's
        // place to be the kind's number, which the board seldom offers.
        int kind = egg.plan.ReleaseKind;
        var hammer = Carrier(egg);
        var place = board.PlaceOf(hammer);
        if (place == null || board.RealKind(hammer!) == kind)
        {
            return new MechanicSetup(ExtralPlayType.EggLock, at.Stand, at.FromTop, [kind, egg.plan.Look]);
        }

        return place.Value.FromTop == kind
            ? new MechanicSetup(ExtralPlayType.EggLock, at.Stand, at.FromTop, [kind, egg.plan.Look, place.Value.Stand])
            : null;
    }

    private static MechanicSetup? Sleep(LiveBirds board, ExtralPlayBase sleep)
    {
        // The clock's kind is read once, at set-up, from the clock bird: it must still show it.
        if (board.PlaceOf(sleep.birdParent) is not { } clock || sleep.birdParent!.id != sleep.plan.ReleaseKind)
        {
            return null;
        }

        var pairs = new List<float>();
        foreach (var sleeper in sleep.lockedBirds)
        {
            if (board.PlaceOf(sleeper) is not { } at)
            {
                return null;
            }

            pairs.Add(at.FromTop);
            pairs.Add(at.Stand);
        }

        return new MechanicSetup(ExtralPlayType.SleepBird, clock.Stand, clock.FromTop, pairs);
    }

    private static MechanicSetup? LockedStand(LiveBirds board, ExtralPlayBase cage)
    {
        // A stand's ID is its place in the board's list.
        var stand = cage.standParent;
        int s = stand != null && stand.ID >= 0 && stand.ID < board.Stands.Count && board.Stands[stand.ID] == stand ? stand.ID : -1;
        int left = cage.KeysLeft ?? 0;
        if (s < 0 || left <= 0)
        {
            return null;
        }

        // The model would lock every bird on the stand; birds that landed on it later are free.
        foreach (var bird in board.BirdsTopFirst(s))
        {
            if (!bird.isLockMove)
            {
                return null;
            }
        }

        var keysOnBoard = new List<(int Stand, int FromTop)>();
        foreach (var place in cage.plan.Keys)
        {
            if (board.PlaceOf(cage.BirdAtBuild(place)) is { } at)
            {
                keysOnBoard.Add(at);
            }
        }

        if (keysOnBoard.Count == 0)
        {
            return null;
        }

        var pairs = new float[2 * left];
        for (int k = 0; k < left; k++)
        {
            var at = keysOnBoard[k % keysOnBoard.Count];
            pairs[2 * k] = at.FromTop;
            pairs[(2 * k) + 1] = at.Stand;
        }

        return new MechanicSetup(ExtralPlayType.LockStand, s, 0, pairs);
    }

    private static BirdBase? Carrier(ExtralPlayBase extral) => extral.plan.Carrier is { } place ? extral.BirdAtBuild(place) : null;
}
