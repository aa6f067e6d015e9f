namespace Roost.Puzzle;

/// <summary>
/// The board while its mechanics are being placed, in level order: the kinds as each
/// mechanic sees them when it is set up (an egg placed earlier already hides its bird),
/// the locks, and the birds that must be followed.
/// </summary>
internal sealed class SetupBoard
{
    private readonly int[][] _kinds;
    private readonly HashSet<BirdPlace> _locked = [];
    private readonly HashSet<BirdPlace> _hiddenSoFar = [];
    private readonly Dictionary<BirdPlace, int> _hidingEgg = [];
    private readonly List<BirdPlace> _tracked = [];

    public SetupBoard(byte[] capacities, int[][] kindsBottomFirst)
    {
        Capacities = capacities;
        _kinds = kindsBottomFirst;
    }

    public byte[] Capacities { get; }

    public int StandCount => _kinds.Length;

    public int TrackedCount => _tracked.Count;

    public bool AnyLock => _locked.Count > 0;

    public int TotalBirds => _kinds.Sum(k => k.Length);

    public int BirdCount(int stand) => _kinds[stand].Length;

    public int Stand(int stand, string what)
    {
        if ((uint)stand >= (uint)StandCount)
        {
            throw new ArgumentException($"{what}: stand {stand} does not exist (the board has {StandCount})");
        }

        return stand;
    }

    /// <summary>A bird counted from the open end, as level files count them.</summary>
    public BirdPlace Bird(int stand, int fromTop, string what)
    {
        int count = _kinds[Stand(stand, what)].Length;
        if ((uint)fromTop >= (uint)count)
        {
            throw new ArgumentException($"{what}: bird {fromTop} from the top of stand {stand} does not exist (it holds {count})");
        }

        return new BirdPlace(stand, count - 1 - fromTop);
    }

    public int RealKind(BirdPlace place) => _kinds[place.Stand][place.FromBottom];

    /// <summary>The kind as a mechanic set up now reads it.</summary>
    public int KindNow(BirdPlace place) => _hiddenSoFar.Contains(place) ? BirdCode.EggKind : RealKind(place);

    /// <summary>The first bird of a kind, stands in order and each stand from the open end.</summary>
    public BirdPlace? FindKind(int kind)
    {
        for (int s = 0; s < StandCount; s++)
        {
            for (int i = _kinds[s].Length - 1; i >= 0; i--)
            {
                var place = new BirdPlace(s, i);
                if (KindNow(place) == kind)
                {
                    return place;
                }
            }
        }

        return null;
    }

    public void Lock(BirdPlace place) => _locked.Add(place);

    public void LockStand(int stand)
    {
        for (int i = 0; i < _kinds[stand].Length; i++)
        {
            _locked.Add(new BirdPlace(stand, i));
        }
    }

    /// <summary>Marks the place as hidden by an egg read earlier in the list (announced before any mechanic is read).</summary>
    public void AnnounceEgg(BirdPlace place, int eggRule, string what)
    {
        if (!_hidingEgg.TryAdd(place, eggRule))
        {
            throw new ArgumentException($"{what}: that bird is already inside another egg");
        }
    }

    public void CloseEgg(BirdPlace place) => _hiddenSoFar.Add(place);

    /// <summary>The egg that will hide this bird for the whole level, or -1.</summary>
    public int HidingEgg(BirdPlace place) => _hidingEgg.GetValueOrDefault(place, -1);

    public BirdRef Ref(BirdPlace place) => new(RealKind(place), HidingEgg(place));

    /// <summary>The tag (1..7) of a bird that must be found again after it moves.</summary>
    public int Track(BirdPlace place, string what)
    {
        int index = _tracked.IndexOf(place);
        if (index >= 0)
        {
            return index + 1;
        }

        if (_tracked.Count == BirdCode.MaxTags)
        {
            throw new ArgumentException($"{what}: more than {BirdCode.MaxTags} birds carry a key, hammer or clock or sit in an egg");
        }

        _tracked.Add(place);
        return _tracked.Count;
    }

    public byte[] Cells(BoardLayout layout)
    {
        var cells = new byte[layout.CellCount];
        for (int s = 0; s < StandCount; s++)
        {
            for (int i = 0; i < _kinds[s].Length; i++)
            {
                var place = new BirdPlace(s, i);
                int kind = _hidingEgg.ContainsKey(place) ? BirdCode.EggKind : _kinds[s][i];
                cells[(s * BoardLayout.SlotStride) + i] = BirdCode.Make(kind, _locked.Contains(place), _tracked.IndexOf(place) + 1);
            }

            cells[layout.CountOffset + s] = (byte)_kinds[s].Length;
        }

        return cells;
    }
}
