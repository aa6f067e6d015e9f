using Roost.Engine.Drawing;

namespace Roost.Game.Progression;

/// <summary>One line of a reward popup: what was given, how much, and its picture when it has one of its own.</summary>
public sealed class GiftRewardShow
{
    public GiftType type;
    public int amount;
    public ISpriteArt? icon;

    /// <summary>The gift's animated picture; none are drawn on the desktop yet.</summary>
    public object? rewardAnim;

    public GiftRewardShow() { }

    public GiftRewardShow(GiftType type, int amount, ISpriteArt? icon = null)
    {
        this.type = type;
        this.amount = amount;
        this.icon = icon;
    }

    /// <summary>Bird skins show a large picture on a tile.</summary>
    public static bool IsCharacter(GiftType type) => type is >= GiftType.BirdSkin_1_0 and <= GiftType.BirdSkin_10_1;
}
