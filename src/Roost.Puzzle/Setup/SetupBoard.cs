using Roost.Levels.Setup;

namespace Roost.Puzzle;

/// <summary>
/// The level's set-up in the model's terms: the birds that must be followed (their tags),
/// which birds start locked, and the egg rule that hides each hidden bird.
/// </summary>
internal sealed class SetupBoard
{
    private readonly HashSet<BirdPlace> _locked = [];
    private readonly Dictionary<MechanicPlan, int> _ruleIndex = [];
    private readonly List<BirdPlace> _tracked = [];

    public SetupBoard(LevelSetup level)
    {
        Level = level;
        for (int i = 0; i < level.Mechanics.Count; i++)
        {
            _ruleIndex.Add(level.Mechanics[i], i);
            _locked.UnionWith(level.Mechanics[i].Locked);
        }
    }

    public LevelSetup Level { get; }

    public int TrackedCount => _tracked.Count;

    public bool AnyLock => _locked.Count > 0;

    /// <summary>The rule of the egg that hides this bird for the whole level, or -1.</summary>
    public int HidingEgg(BirdPlace place) => Level.EggOver(place) is { } egg ? _ruleIndex[egg] : -1;

    public BirdRef Ref(BirdPlace place) => new(Level.RealKind(place), HidingEgg(place));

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
        for (int s = 0; s < Level.StandCount; s++)
        {
            foreach (var place in Level.BirdsOn(s))
            {
                cells[(s * BoardLayout.SlotStride) + place.FromBottom] =
                    BirdCode.Make(Level.KindShown(place), _locked.Contains(place), _tracked.IndexOf(place) + 1);
            }

            cells[layout.CountOffset + s] = (byte)Level.BirdCount(s);
        }

        return cells;
    }
}
