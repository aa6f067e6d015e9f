namespace Roost.Levels.Setup;

/// <summary>
/// What one mechanic entry works on once set up: its anchor, the bird that carries its key,
/// hammer or clock, the kind that releases it and the birds it locks. Indices are resolved;
/// birds are places on the board as the file lays it out.
/// </summary>
public sealed class MechanicPlan
{
    private readonly List<BirdPlace> _keys = [];
    private readonly List<BirdPlace> _sleepers = [];
    private readonly List<BirdPlace> _locked = [];

    internal MechanicPlan(int index, ExtralPlayType type, int stand)
    {
        Index = index;
        Type = type;
        Stand = stand;
    }

    /// <summary>The entry's index in the level's list (the mechanic's id), kept when earlier entries are skipped.</summary>
    public int Index { get; }

    public ExtralPlayType Type { get; }

    /// <summary>The anchor stand as written (indexStand).</summary>
    public int Stand { get; }

    /// <summary>The bird the mechanic sits on (bomb, cage, egg, clock); null for a locked stand or off the board.</summary>
    public BirdPlace? Anchor { get; internal set; }

    /// <summary>The key bird (LockBird), hammer bird (EggLock) or clock bird (SleepBird); null when not found or not applicable.</summary>
    public BirdPlace? Carrier { get; internal set; }

    /// <summary>LockBird, EggLock: the first value; SleepBird: the clock bird's kind as set-up reads it; otherwise -1.</summary>
    public int ReleaseKind { get; internal set; } = -1;

    /// <summary>LockStand: the key birds in pair order.</summary>
    public IReadOnlyList<BirdPlace> Keys => _keys;

    /// <summary>SleepBird: the sleeping birds in pair order.</summary>
    public IReadOnlyList<BirdPlace> Sleepers => _sleepers;

    /// <summary>The birds this mechanic locks at set-up, each once (LockStand: every bird on the stand).</summary>
    public IReadOnlyList<BirdPlace> Locked => _locked;

    /// <summary>Boom: the moves before it explodes.</summary>
    public int Moves { get; internal set; }

    /// <summary>EggLock: the look of the egg and hammer.</summary>
    public int Look { get; internal set; }

    /// <summary>EggLock: the real kind of the bird in the egg; -1 when there is no egg bird.</summary>
    public int HiddenKind { get; internal set; } = -1;

    /// <summary>False when the entry has a fault and the mechanic cannot work as written; it is then left out of play.</summary>
    public bool IsUsable { get; internal set; } = true;

    /// <summary>How messages name the mechanic.</summary>
    public string Label => $"mechanic {Index} ({Type})";

    internal void AddKey(BirdPlace bird) => _keys.Add(bird);

    internal void AddSleeper(BirdPlace bird) => _sleepers.Add(bird);

    internal void Lock(BirdPlace bird)
    {
        if (!_locked.Contains(bird))
        {
            _locked.Add(bird);
        }
    }
}
