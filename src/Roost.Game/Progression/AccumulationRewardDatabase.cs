using Roost.Game.Progression.Catalogues;

namespace Roost.Game.Progression;

/// <summary>
/// The checkpoint table of the level reward, in ascending order. L below is the profile's
/// current level, which a win has already raised, so L − 1 levels are complete.
/// </summary>
public sealed class AccumulationRewardDatabase : Catalogue
{
    public bool startFromOne;
    public List<AccumulationRewardData> listAccumulationReward = new();

    private int L => Profile?.CurrentLevel ?? 1;

    /// <summary>The last checkpoint's level; 0 for an empty table.</summary>
    public int GetMaxCheckpoint() => listAccumulationReward.Count == 0 ? 0 : listAccumulationReward[^1].checkpointLevel;

    /// <summary>The first checkpoint not yet passed, counting the one just reached.</summary>
    public AccumulationRewardData? GetNextReward() => First(listAccumulationReward, r => r.checkpointLevel >= L - 1);

    public int GetCurrentAccumulationPercent() => Percent(L - 1);

    /// <summary>The bar before this win; a checkpoint completed by the previous win starts it from empty.</summary>
    public int GetPrevAccumulationPercent()
    {
        if (L == 2)
        {
            return 0;
        }

        int percent = Percent(L - 2);
        return percent == 100 ? 0 : percent;
    }

    /// <summary>The level of the LAST checkpoint offering <paramref name="type"/>; 0 if none does.</summary>
    public int GetCheckpointLevel(GiftType type) => Last(listAccumulationReward, r => r.Offers(type))?.checkpointLevel ?? 0;

    /// <summary>Whether the FIRST checkpoint offering <paramref name="type"/> lies behind the player.</summary>
    public bool CanRewardClaim(GiftType type) => First(listAccumulationReward, r => r.Offers(type)) is { } record && record.checkpointLevel < L;

    /// <summary>How far <paramref name="completed"/> levels are from the previous checkpoint to the next, in whole percent.</summary>
    private int Percent(int completed)
    {
        int i = listAccumulationReward.FindIndex(r => r.checkpointLevel >= completed);
        if (i < 0)
        {
            return 0;
        }

        int end = listAccumulationReward[i].checkpointLevel;
        int start = i == 0 ? 0 : listAccumulationReward[i - 1].checkpointLevel;
        int span = end - start;
        // Two checkpoints at one level leave nothing to fill between them.
        return span == 0 ? 0 : (completed - start) * 100 / span;
    }

    protected override void Mend()
    {
        listAccumulationReward ??= new();
        listAccumulationReward.RemoveAll(static r => r is null);
        foreach (var record in listAccumulationReward)
        {
            record.world = World;
        }
    }
}
