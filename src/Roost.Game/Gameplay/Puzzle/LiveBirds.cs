using Roost.Game.Mechanics;

namespace Roost.Game.Gameplay.Puzzle;

/// <summary>
/// Where every live bird sits now, counted as level files count (stand, bird from the open end),
/// with the mechanics in play and which locks they explain.
/// </summary>
internal sealed class LiveBirds
{
    private readonly Dictionary<BirdBase, (int Stand, int FromTop)> _places = new();
    private readonly HashSet<BirdBase> _explained = new();
    private readonly Dictionary<BirdBase, int> _hiddenKinds = new();
    private readonly List<BirdBase>[] _stands;

    public LiveBirds(IReadOnlyList<StandingBase> stands, IReadOnlyList<ExtralPlayBase> extrals)
    {
        Stands = stands;
        Extrals = extrals;
        _stands = new List<BirdBase>[stands.Count];
        for (int s = 0; s < stands.Count; s++)
        {
            _stands[s] = new List<BirdBase>();

            // A stand that has just completed empties once its pause is over, and nothing can
            // stop that, so it is empty already as far as the rest of the level goes.
            if (stands[s].isLockStand && stands[s].IsStandSuccess())
            {
                continue;
            }

            int fromTop = 0;
            foreach (var bird in stands[s].birdsOn)
            {
                _stands[s].Add(bird);
                _places[bird] = (s, fromTop++);
            }
        }

        foreach (var extral in extrals)
        {
            if (extral.state is StateExtral.Life or StateExtral.Success)
            {
                _explained.UnionWith(extral.lockedBirds);
            }

            if (extral is EggLockBirdExtral && extral.birdParent is { } hidden)
            {
                _hiddenKinds[hidden] = extral.plan.HiddenKind;
            }
        }
    }

    public IReadOnlyList<StandingBase> Stands { get; }

    public IReadOnlyList<ExtralPlayBase> Extrals { get; }

    public IReadOnlyList<BirdBase> BirdsTopFirst(int stand) => _stands[stand];

    public bool IsExplained(BirdBase bird) => _explained.Contains(bird);

    /// <summary>The bird's kind, also for one still inside its egg.</summary>
    public int RealKind(BirdBase bird) => bird.id == BirdBase.EggId && _hiddenKinds.TryGetValue(bird, out int kind) ? kind : bird.id;

    /// <summary>Where the bird sits now, or null once it has flown off the board.</summary>
    public (int Stand, int FromTop)? PlaceOf(BirdBase? bird) => bird != null && _places.TryGetValue(bird, out var place) ? place : null;
}
