namespace Roost.Puzzle;

/// <summary>
/// Turns the level's mechanic list into rules, in list order, as the game sets them up.
/// Where the game searches the board for a bird of a kind, the first one met wins:
/// stands in order, each stand from its open end (the order the game lists a stand's birds).
/// </summary>
internal sealed class MechanicReader(SetupBoard board)
{
    public MechanicRule[] Read(IReadOnlyList<MechanicSetup> mechanics)
    {
        var entries = Entries(mechanics);

        // An egg hides its bird for every mechanic that asks for the bird's current kind,
        // whatever its place in the list, so every egg is known before anything is read.
        for (int i = 0; i < entries.Count; i++)
        {
            var (entry, what) = entries[i];
            if (entry.Kind == MechanicKind.Egg)
            {
                board.AnnounceEgg(board.Bird(entry.Stand, entry.BirdFromTop, what), i, what);
            }
        }

        var rules = new MechanicRule[entries.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            var (entry, what) = entries[i];
            var values = new MechanicValues(entry.Values, what);
            rules[i] = entry.Kind switch
            {
                MechanicKind.Bomb => Bomb(i, entry, values, what),
                MechanicKind.CagedBird => Cage(i, entry, values, what),
                MechanicKind.Egg => Egg(i, entry, values, what),
                MechanicKind.SleepingBirds => Sleep(i, entry, values, what),
                _ => LockedStand(i, entry, values, what),
            };
        }

        return rules;
    }

    // Entries of kind None, or of a kind the game has no mechanic for, make no mechanic and
    // are skipped as the game skips them; the others keep their place in the list.
    private static List<(MechanicSetup Entry, string What)> Entries(IReadOnlyList<MechanicSetup> mechanics)
    {
        var entries = new List<(MechanicSetup, string)>();
        for (int i = 0; i < mechanics.Count; i++)
        {
            var entry = mechanics[i] ?? throw new ArgumentException($"mechanic {i} is missing");
            if (entry.Kind == MechanicKind.None || !Enum.IsDefined(entry.Kind))
            {
                continue;
            }

            string what = $"mechanic {i} ({entry.Kind})";
            if (entry.Values is null)
            {
                throw new ArgumentException($"{what}: values are missing");
            }

            entries.Add((entry, what));
        }

        return entries;
    }

    private BombRule Bomb(int index, MechanicSetup entry, MechanicValues values, string what)
    {
        values.RequireAtLeast(1, "[moves]");
        int moves = values.Int(0, "moves");
        if (moves is < 1 or > ushort.MaxValue)
        {
            throw new ArgumentException($"{what}: {moves} moves; a bomb needs 1 to {ushort.MaxValue}");
        }

        return new BombRule(index, board.Ref(board.Bird(entry.Stand, entry.BirdFromTop, what)), moves);
    }

    private CagedBirdRule Cage(int index, MechanicSetup entry, MechanicValues values, string what)
    {
        var caged = board.Bird(entry.Stand, entry.BirdFromTop, what);
        values.RequireAtLeast(1, "[key kind] or [key kind, key bird, key stand]");
        if (values.Length == 2)
        {
            throw new ArgumentException($"{what}: two values name neither a key kind alone nor a key bird");
        }

        int kind = values.Kind(0, "key kind");
        var key = values.Length == 1
            ? board.FindKind(kind) ?? throw new ArgumentException($"{what}: no bird of kind {kind} to carry the key")
            : board.Bird(values.Int(2, "key stand"), values.Int(1, "key bird"), what);
        board.Lock(caged);
        return new CagedBirdRule(index, kind, board.Track(key, what), caged);
    }

    private EggRule Egg(int index, MechanicSetup entry, MechanicValues values, string what)
    {
        var hidden = board.Bird(entry.Stand, entry.BirdFromTop, what);
        values.RequireAtLeast(2, "[hammer kind, look] or [hammer bird, look, hammer stand]");
        if (values.Int(1, "look") < 0)
        {
            throw new ArgumentException($"{what}: look {values.Int(1, "look")} is negative");
        }

        int hiddenKind = board.KindNow(hidden);
        board.CloseEgg(hidden);
        board.Lock(hidden);

        // In the three-value form the hammer bird's index doubles as the releasing kind.
        int kind = values.Kind(0, values.Length == 2 ? "hammer kind" : "hammer bird and releasing kind");
        var hammer = values.Length == 2
            ? board.FindKind(kind) ?? throw new ArgumentException($"{what}: no bird of kind {kind} to carry the hammer")
            : board.Bird(values.Int(2, "hammer stand"), kind, what);
        int hammerTag = board.Track(hammer, what);
        return new EggRule(index, kind, hammerTag, board.Track(hidden, what), hiddenKind);
    }

    private SleepingBirdsRule Sleep(int index, MechanicSetup entry, MechanicValues values, string what)
    {
        var clock = board.Bird(entry.Stand, entry.BirdFromTop, what);
        values.RequirePairs(0);
        var sleepers = new BirdPlace[values.Length / 2];
        for (int i = 0; i < sleepers.Length; i++)
        {
            sleepers[i] = board.Bird(values.Int((2 * i) + 1, "stand"), values.Int(2 * i, "bird"), what);
            board.Lock(sleepers[i]);
        }

        // The clock bird's kind is taken once, at set-up.
        return new SleepingBirdsRule(index, board.KindNow(clock), board.Track(clock, what), sleepers);
    }

    private LockedStandRule LockedStand(int index, MechanicSetup entry, MechanicValues values, string what)
    {
        int stand = board.Stand(entry.Stand, what);
        if (board.BirdCount(stand) == 0)
        {
            throw new ArgumentException($"{what}: stand {stand} is empty; a locked stand needs a bird");
        }

        values.RequirePairs(1);
        var keys = new BirdRef[values.Length / 2];
        if (keys.Length > byte.MaxValue)
        {
            throw new ArgumentException($"{what}: {keys.Length} keys; at most {byte.MaxValue}");
        }

        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = board.Ref(board.Bird(values.Int((2 * i) + 1, "stand"), values.Int(2 * i, "bird"), what));
        }

        board.LockStand(stand);
        return new LockedStandRule(index, stand, keys);
    }
}
