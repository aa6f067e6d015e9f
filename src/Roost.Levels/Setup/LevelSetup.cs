namespace Roost.Levels.Setup;

/// <summary>
/// A level's board as its mechanics leave it once they are all set up: the birds, which bird an
/// index names, which birds hide in eggs, and what each mechanic works on. Built by
/// <see cref="LevelSetupReader"/>; the model, the checker, the generator and the game read the
/// same answers from it.
/// </summary>
public sealed class LevelSetup
{
    /// <summary>The kind a bird in a closed egg shows: none.</summary>
    public const int EggKind = -100;

    /// <summary>Bird kinds run from 0 to KindCount - 1.</summary>
    public const int KindCount = 10;

    private readonly int[] _capacities;
    private readonly int[][] _kinds;
    private readonly Dictionary<BirdPlace, MechanicPlan> _eggOver = [];
    private readonly List<MechanicPlan> _mechanics = [];
    private readonly List<string> _problems = [];

    internal LevelSetup(int[] capacities, int[][] kindsBottomFirst)
    {
        _capacities = capacities;
        _kinds = kindsBottomFirst;
    }

    public IReadOnlyList<int> Capacities => _capacities;

    public int StandCount => _kinds.Length;

    public int TotalBirds => _kinds.Sum(k => k.Length);

    /// <summary>One per entry that makes a mechanic, in file order (usable or not).</summary>
    public IReadOnlyList<MechanicPlan> Mechanics => _mechanics;

    /// <summary>One plain sentence per fault found by the lenient reader; empty when clean.</summary>
    public IReadOnlyList<string> Problems => _problems;

    public int BirdCount(int stand) => _kinds[stand].Length;

    /// <summary>The kind written in the file, also for a bird in an egg.</summary>
    public int RealKind(BirdPlace p) => _kinds[p.Stand][p.FromBottom];

    /// <summary>The kind the board shows once every mechanic is set up: <see cref="EggKind"/> for a bird in any egg.</summary>
    public int KindShown(BirdPlace p) => _eggOver.ContainsKey(p) ? EggKind : RealKind(p);

    /// <summary>
    /// The kind mechanic <paramref name="mechanicIndex"/> reads when it is set up: eggs set up by
    /// it or by an earlier entry already hide their bird, later ones not yet.
    /// </summary>
    public int KindSeenBy(BirdPlace p, int mechanicIndex) =>
        _eggOver.TryGetValue(p, out var egg) && egg.Index <= mechanicIndex ? EggKind : RealKind(p);

    /// <summary>The egg that hides this bird for the level, or null.</summary>
    public MechanicPlan? EggOver(BirdPlace p) => _eggOver.GetValueOrDefault(p);

    /// <summary>Bird <paramref name="fromTop"/> of <paramref name="stand"/>, 0 being the bird at the open end (the last one in the file); null off the board.</summary>
    public BirdPlace? At(int stand, int fromTop)
    {
        if ((uint)stand >= (uint)_kinds.Length || (uint)fromTop >= (uint)_kinds[stand].Length)
        {
            return null;
        }

        return new BirdPlace(stand, _kinds[stand].Length - 1 - fromTop);
    }

    /// <summary>The index a level file gives this bird: its place counted from the open end.</summary>
    public int FromTop(BirdPlace p) => _kinds[p.Stand].Length - 1 - p.FromBottom;

    /// <summary>The birds of a stand, bottom first.</summary>
    public IEnumerable<BirdPlace> BirdsOn(int stand)
    {
        for (int i = 0; i < _kinds[stand].Length; i++)
        {
            yield return new BirdPlace(stand, i);
        }
    }

    /// <summary>The birds nearer the closed end than <paramref name="bird"/>, bottom first.</summary>
    public IEnumerable<BirdPlace> Below(BirdPlace bird)
    {
        for (int i = 0; i < bird.FromBottom; i++)
        {
            yield return new BirdPlace(bird.Stand, i);
        }
    }

    /// <summary>
    /// True when <paramref name="bird"/> sits at the bottom or only birds showing
    /// <paramref name="kind"/> are under it: locking it then holds nothing else back.
    /// </summary>
    public bool RestsOn(BirdPlace bird, int kind) => Below(bird).All(b => KindShown(b) == kind);

    /// <summary>
    /// The first bird showing <paramref name="kind"/> to mechanic <paramref name="mechanicIndex"/>
    /// as it is set up: stands in order, each from its open end.
    /// </summary>
    public BirdPlace? FirstOfKind(int kind, int mechanicIndex)
    {
        for (int s = 0; s < _kinds.Length; s++)
        {
            for (int i = _kinds[s].Length - 1; i >= 0; i--)
            {
                var place = new BirdPlace(s, i);
                if (KindSeenBy(place, mechanicIndex) == kind)
                {
                    return place;
                }
            }
        }

        return null;
    }

    /// <summary>The mechanic made from entry <paramref name="index"/> of the level's list, or null when that entry made none.</summary>
    public MechanicPlan? Mechanic(int index)
    {
        foreach (var plan in _mechanics)
        {
            if (plan.Index == index)
            {
                return plan;
            }
        }

        return null;
    }

    internal void Add(MechanicPlan plan) => _mechanics.Add(plan);

    internal void AddProblem(string line) => _problems.Add(line);

    /// <summary>Closes <paramref name="egg"/> over the bird; false when another egg holds it already.</summary>
    internal bool HideInEgg(BirdPlace bird, MechanicPlan egg) => _eggOver.TryAdd(bird, egg);
}
