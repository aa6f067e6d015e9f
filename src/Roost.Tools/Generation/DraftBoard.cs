using Roost.Puzzle;
using Roost.Tools.Checking;

namespace Roost.Tools.Generation;

/// <summary>
/// A level being made: the dealt stands (bottom first), the mechanics placed so far and which
/// birds already play a part, so no bird gets two jobs.
/// </summary>
public sealed class DraftBoard
{
    private readonly List<int>[] _stands;
    private readonly HashSet<BirdRef> _busy = [];
    private readonly HashSet<BirdRef> _eggs = [];
    private readonly List<MechanicSetup> _mechanics = [];

    public DraftBoard(int slots, IEnumerable<IReadOnlyList<int>> stands)
    {
        Slots = slots;
        _stands = stands.Select(s => s.ToList()).ToArray();
    }

    public int Slots { get; }

    public int StandCount => _stands.Length;

    public IReadOnlyList<MechanicSetup> Mechanics => _mechanics;

    /// <summary>Real kinds of the birds hidden in eggs.</summary>
    public HashSet<int> EggKinds { get; } = [];

    /// <summary>Kinds whose completion breaks an egg.</summary>
    public HashSet<int> HammerKinds { get; } = [];

    public int Count(int stand) => _stands[stand].Count;

    /// <summary>The kinds dealt on this level, smallest first.</summary>
    public IReadOnlyList<int> Kinds => _stands.SelectMany(s => s).Distinct().Order().ToList();

    public int RealKind(BirdRef bird) => _stands[bird.Stand][bird.FromBottom];

    /// <summary>The kind the board shows: a bird in an egg shows none.</summary>
    public int Kind(BirdRef bird) => _eggs.Contains(bird) ? SetupBoard.EggKind : RealKind(bird);

    public int FromTop(BirdRef bird) => _stands[bird.Stand].Count - 1 - bird.FromBottom;

    public IEnumerable<BirdRef> BirdsOn(int stand) =>
        Enumerable.Range(0, _stands[stand].Count).Select(i => new BirdRef(stand, i));

    public IEnumerable<BirdRef> AllBirds => Enumerable.Range(0, _stands.Length).SelectMany(BirdsOn);

    public bool IsBusy(BirdRef bird) => _busy.Contains(bird);

    public bool IsEgg(BirdRef bird) => _eggs.Contains(bird);

    public bool StandIsFree(int stand) => _stands[stand].Count > 0 && BirdsOn(stand).All(b => !_busy.Contains(b));

    /// <summary>A bird worth locking: something other than its own kind lies under it.</summary>
    public bool BlocksOthers(BirdRef bird, int kind) =>
        bird.FromBottom > 0 && Enumerable.Range(0, bird.FromBottom).Any(i => Kind(new BirdRef(bird.Stand, i)) != kind);

    public bool StandShows(int stand, int kind) => BirdsOn(stand).Any(b => Kind(b) == kind);

    public void Claim(BirdRef bird) => _busy.Add(bird);

    public void HideInEgg(BirdRef bird)
    {
        _eggs.Add(bird);
        EggKinds.Add(RealKind(bird));
        _busy.Add(bird);
    }

    public void Add(MechanicSetup mechanic) => _mechanics.Add(mechanic);

    public void Replace(int index, MechanicSetup mechanic) => _mechanics[index] = mechanic;

    public BoardSetup ToSetup() => new(
        _stands.Select(s => new StandSetup(Slots, s.ToArray())).ToArray(),
        _mechanics.ToArray());
}
