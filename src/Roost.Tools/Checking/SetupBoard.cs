using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Tools.Checking;

/// <summary>
/// The board as the mechanics leave it once they are all placed, worked out from the level
/// file alone: which birds each mechanic locks, which birds hide in eggs (their kind reads
/// <see cref="EggKind"/>), and the hammer or key bird each mechanic finds.
/// </summary>
public sealed class SetupBoard
{
    /// <summary>The kind a bird in an egg shows until the egg breaks.</summary>
    public const int EggKind = -100;

    private readonly int[][] _kinds;
    private readonly HashSet<BirdRef>[] _lockedBy;

    // each hidden bird and the mechanic that hid it: a search made before that egg was placed still sees the bird
    private readonly Dictionary<BirdRef, int> _eggs = new();

    public SetupBoard(LevelConfig level)
    {
        Level = level;
        _kinds = level.standConfig.Select(s => s.idBirds.ToArray()).ToArray();
        var count = level.extralsConfig.Count;
        _lockedBy = new HashSet<BirdRef>[count];
        for (var j = 0; j < count; j++)
        {
            _lockedBy[j] = FindLocked(j);
            if (level.extralsConfig[j].type == ExtralPlayType.EggLock && Anchor(j) is { } egg)
            {
                _eggs.TryAdd(egg, j);
            }
        }
    }

    public LevelConfig Level { get; }

    public int StandCount => _kinds.Length;

    public ExtralPlayData Mechanic(int index) => Level.extralsConfig[index];

    /// <summary>The kind written in the file, also for a bird in an egg.</summary>
    public int RealKind(BirdRef bird) => _kinds[bird.Stand][bird.FromBottom];

    /// <summary>The kind the board shows once every mechanic is placed.</summary>
    public int Kind(BirdRef bird) => _eggs.ContainsKey(bird) ? EggKind : RealKind(bird);

    public IEnumerable<BirdRef> BirdsOn(int stand) =>
        Enumerable.Range(0, _kinds[stand].Length).Select(i => new BirdRef(stand, i));

    /// <summary>The birds nearer the closed end than <paramref name="bird"/>.</summary>
    public IEnumerable<BirdRef> Below(BirdRef bird) =>
        Enumerable.Range(0, bird.FromBottom).Select(i => new BirdRef(bird.Stand, i));

    public IReadOnlySet<BirdRef> LockedBy(int mechanic) => _lockedBy[mechanic];

    /// <summary>Bird <paramref name="fromTop"/> of <paramref name="stand"/> (0 = the top bird), or null off the board.</summary>
    public BirdRef? At(int stand, int fromTop)
    {
        if (stand < 0 || stand >= _kinds.Length || fromTop < 0 || fromTop >= _kinds[stand].Length)
        {
            return null;
        }

        return new BirdRef(stand, _kinds[stand].Length - 1 - fromTop);
    }

    /// <summary>The bird a mechanic is anchored on, or null.</summary>
    public BirdRef? Anchor(int mechanic)
    {
        var p = Mechanic(mechanic).positionData;
        return p.posType == ExtralPlayPosition.InBird ? At(p.indexStand, p.indexBird) : null;
    }

    /// <summary>The stand a mechanic names, or null off the board.</summary>
    public int? StandOf(int mechanic)
    {
        var s = Mechanic(mechanic).positionData.indexStand;
        return s >= 0 && s < _kinds.Length ? s : null;
    }

    /// <summary>Value <paramref name="index"/> of a mechanic truncated to a whole number, or null when absent.</summary>
    public int? Value(int mechanic, int index)
    {
        var values = Mechanic(mechanic).extralValues;
        return values is not null && index < values.Length ? (int)values[index] : null;
    }

    public int ValueCount(int mechanic) => Mechanic(mechanic).extralValues?.Length ?? 0;

    /// <summary>The birds named by [bird index, stand index] pairs in a mechanic's values, skipping pairs off the board.</summary>
    public IReadOnlyList<BirdRef> Pairs(int mechanic)
    {
        var birds = new List<BirdRef>();
        for (var k = 0; k + 1 < ValueCount(mechanic); k += 2)
        {
            if (At(Value(mechanic, k + 1)!.Value, Value(mechanic, k)!.Value) is { } bird)
            {
                birds.Add(bird);
            }
        }

        return birds;
    }

    /// <summary>
    /// The first bird showing <paramref name="kind"/> when mechanic <paramref name="mechanic"/> is
    /// set up: stands in order, each from its open end; eggs placed by that mechanic or an earlier
    /// one already hide their bird.
    /// </summary>
    public BirdRef? FindByKind(int kind, int mechanic)
    {
        for (var s = 0; s < _kinds.Length; s++)
        {
            for (var i = _kinds[s].Length - 1; i >= 0; i--)
            {
                var bird = new BirdRef(s, i);
                var hidden = _eggs.TryGetValue(bird, out var egg) && egg <= mechanic;
                if (!hidden && _kinds[s][i] == kind)
                {
                    return bird;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// True when <paramref name="bird"/> sits at the bottom or only birds showing its own kind
    /// (<paramref name="kind"/>) are under it: freeing it then sorts nothing.
    /// </summary>
    public bool RestsOnItsOwnKind(BirdRef bird, int kind) => Below(bird).All(b => Kind(b) == kind);

    private HashSet<BirdRef> FindLocked(int j) => Mechanic(j).type switch
    {
        ExtralPlayType.SleepBird => [.. Pairs(j)],
        ExtralPlayType.EggLock or ExtralPlayType.LockBird => Anchor(j) is { } b ? [b] : [],
        ExtralPlayType.LockStand => StandOf(j) is { } s ? [.. BirdsOn(s)] : [],
        _ => [],
    };
}
