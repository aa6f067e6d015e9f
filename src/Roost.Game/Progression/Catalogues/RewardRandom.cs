namespace Roost.Game.Progression.Catalogues;

/// <summary>A weighted reward entry; kept for authored reward tables, no draw uses the weight yet.</summary>
public sealed class RewardRandom
{
    public int id;
    public GiftType typeItem;
    public int amount;
    public int weight;

    public RewardRandom() { }

    public RewardRandom(GiftType item, int amount, int weight)
    {
        typeItem = item;
        this.amount = amount;
        this.weight = weight;
    }

    public GiftRewardShow GetReward() => new(typeItem, amount);
}
