namespace Roost.Tools.Generation;

/// <summary>
/// Deals a level's birds: each chosen kind once per slot, shuffled over full stands, none of
/// them already sorted; the spare stands close each column, as the hand-made levels had them.
/// </summary>
public static class BirdDealer
{
    public const int KindCount = 10;

    public static List<IReadOnlyList<int>>? Deal(LevelPlan plan, SplitMix64 rng)
    {
        var kinds = Enumerable.Range(0, KindCount).ToList();
        rng.Shuffle(kinds);
        var birds = kinds.Take(plan.Kinds).SelectMany(k => Enumerable.Repeat(k, plan.Slots)).ToList();
        rng.Shuffle(birds);
        var full = birds.Chunk(plan.Slots).Select(c => (IReadOnlyList<int>)c).ToList();
        if (full.Any(s => s.All(k => k == s[0])))
        {
            return null;
        }

        return Arrange(full, plan.EmptyStands);
    }

    private static List<IReadOnlyList<int>> Arrange(List<IReadOnlyList<int>> full, int empty)
    {
        var total = full.Count + empty;
        var leftCount = (total + 1) / 2;
        var rightEmpty = (empty + 1) / 2;
        var leftEmpty = empty - rightEmpty;
        var leftFull = leftCount - leftEmpty;
        var stands = new List<IReadOnlyList<int>>(total);
        stands.AddRange(full.Take(leftFull));
        stands.AddRange(Enumerable.Repeat<IReadOnlyList<int>>([], leftEmpty));
        stands.AddRange(full.Skip(leftFull));
        stands.AddRange(Enumerable.Repeat<IReadOnlyList<int>>([], rightEmpty));
        return stands;
    }
}
