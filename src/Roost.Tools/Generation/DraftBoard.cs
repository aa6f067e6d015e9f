using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Tools.Generation;

/// <summary>
/// A level being made: the dealt stands (bottom first), the mechanics placed so far and which
/// birds already play a part, so no bird gets two jobs. What the board shows (which bird an
/// index names, which birds the eggs hide) is read back through the level set-up reader after
/// every mechanic, so the generator sees the board as the game will.
/// </summary>
public sealed class DraftBoard
{
    private readonly StandSetup[] _stands;
    private readonly HashSet<BirdPlace> _busy = [];
    private readonly List<MechanicSetup> _mechanics = [];
    private LevelSetup _setup;

    public DraftBoard(int slots, IEnumerable<IReadOnlyList<int>> stands)
    {
        Slots = slots;
        _stands = stands.Select(s => new StandSetup(slots, s.ToArray())).ToArray();
        _setup = Read();
        Kinds = _stands.SelectMany(s => s.BirdsBottomFirst).Distinct().Order().ToList();
    }

    public int Slots { get; }

    public int StandCount => _stands.Length;

    public IReadOnlyList<MechanicSetup> Mechanics => _mechanics;

    /// <summary>Real kinds of the birds hidden in eggs.</summary>
    public IReadOnlySet<int> EggKinds { get; private set; } = new HashSet<int>();

    /// <summary>Kinds whose completion breaks an egg.</summary>
    public IReadOnlySet<int> HammerKinds { get; private set; } = new HashSet<int>();

    /// <summary>The kinds dealt on this level, smallest first.</summary>
    public IReadOnlyList<int> Kinds { get; }

    public int RealKind(BirdPlace bird) => _setup.RealKind(bird);

    /// <summary>The kind the board shows: a bird in an egg shows none.</summary>
    public int Kind(BirdPlace bird) => _setup.KindShown(bird);

    public int FromTop(BirdPlace bird) => _setup.FromTop(bird);

    public IEnumerable<BirdPlace> BirdsOn(int stand) => _setup.BirdsOn(stand);

    public IEnumerable<BirdPlace> Below(BirdPlace bird) => _setup.Below(bird);

    public IEnumerable<BirdPlace> AllBirds => Enumerable.Range(0, _stands.Length).SelectMany(BirdsOn);

    public bool IsBusy(BirdPlace bird) => _busy.Contains(bird);

    public bool IsEgg(BirdPlace bird) => _setup.EggOver(bird) is not null;

    public bool StandIsFree(int stand) => _stands[stand].BirdsBottomFirst.Count > 0 && BirdsOn(stand).All(b => !_busy.Contains(b));

    /// <summary>A bird worth locking: something other than its own kind lies under it.</summary>
    public bool BlocksOthers(BirdPlace bird, int kind) => !_setup.RestsOn(bird, kind);

    public bool StandShows(int stand, int kind) => BirdsOn(stand).Any(b => Kind(b) == kind);

    public void Claim(BirdPlace bird) => _busy.Add(bird);

    public void Add(MechanicSetup mechanic)
    {
        _mechanics.Add(mechanic);
        _setup = Read();
        var eggs = _setup.Mechanics.Where(m => m.Type == ExtralPlayType.EggLock).ToList();
        EggKinds = eggs.Where(e => e.Anchor is not null).Select(e => e.HiddenKind).ToHashSet();
        HammerKinds = eggs.Select(e => e.ReleaseKind).ToHashSet();
    }

    public BoardSetup ToSetup() => new(_stands.ToArray(), _mechanics.ToArray());

    // A bomb's moves are only set once the level is solved, so a draft is read leniently.
    private LevelSetup Read() => LevelSetupReader.Lenient(new BoardSetup(_stands, _mechanics));
}
