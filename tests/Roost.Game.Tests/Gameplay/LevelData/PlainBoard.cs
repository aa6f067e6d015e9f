using Roost.Levels;
using Roost.Game.Gameplay;

namespace Roost.Game.Tests.Gameplay.LevelData;

/// <summary>
/// A board without mechanics, reduced to its rule: stacks listed bottom to top, and the move
/// the player makes. Used to prove the shipped levels can be won.
/// </summary>
internal sealed class PlainBoard
{
    private readonly int[] _capacities;
    private readonly int[][] _stacks;

    public PlainBoard(IReadOnlyList<int> capacities, IReadOnlyList<IReadOnlyList<int>> stacks)
    {
        _capacities = capacities.ToArray();
        _stacks = stacks.Select(s => s.ToArray()).ToArray();
    }

    private PlainBoard(int[] capacities, int[][] stacks)
    {
        _capacities = capacities;
        _stacks = stacks;
    }

    public int StandCount => _stacks.Length;

    public bool IsWon => _stacks.All(s => s.Length == 0);

    public IReadOnlyList<int> Stack(int stand) => _stacks[stand];

    public static PlainBoard FromLevel(LevelConfig level, IReadOnlyList<int> templateCapacities)
    {
        var capacities = level.standConfig
            .Select(s => templateCapacities[LevelValidator.TemplateIndex(s.standData.type, templateCapacities.Count)])
            .ToArray();
        return new PlainBoard(capacities, level.standConfig.Select(s => s.idBirds.ToArray()).ToArray());
    }

    /// <summary>
    /// The top run of <paramref name="from"/> goes to <paramref name="to"/> as far as it has room,
    /// when <paramref name="to"/> is empty or shows the same kind on top; a stand that ends up
    /// full of one kind empties. Null when the move is refused.
    /// </summary>
    public PlainBoard? TryMove(int from, int to)
    {
        var source = _stacks[from];
        var target = _stacks[to];
        var free = _capacities[to] - target.Length;
        if (from == to || source.Length == 0 || free <= 0)
        {
            return null;
        }

        var kind = source[^1];
        if (target.Length > 0 && target[^1] != kind)
        {
            return null;
        }

        var run = 1;
        while (run < source.Length && source[^(run + 1)] == kind)
        {
            run++;
        }

        var moved = Math.Min(run, free);
        var newTarget = target.Concat(Enumerable.Repeat(kind, moved)).ToArray();
        if (newTarget.Length == _capacities[to] && newTarget.All(b => b == kind))
        {
            newTarget = [];
        }

        var stacks = (int[][])_stacks.Clone();
        stacks[from] = source[..^moved];
        stacks[to] = newTarget;
        return new PlainBoard(_capacities, stacks);
    }

    public IEnumerable<(int From, int To, PlainBoard Next)> Moves()
    {
        for (var from = 0; from < _stacks.Length; from++)
        {
            for (var to = 0; to < _stacks.Length; to++)
            {
                if (TryMove(from, to) is { } next)
                {
                    yield return (from, to, next);
                }
            }
        }
    }

    /// <summary>The same for every board that differs only in the order of its stands.</summary>
    public string Key() =>
        string.Join('|', _stacks
            .Select((s, i) => $"{_capacities[i]}:{string.Join(',', s)}")
            .Order(StringComparer.Ordinal));
}
