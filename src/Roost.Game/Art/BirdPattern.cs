namespace Roost.Game.Art;

/// <summary>A plumage pattern of the second look, kept off the kind's own mark so the kind still reads at a glance.</summary>
public enum BirdPattern
{
    None,
    WingBands,
    WingScallops,
    WingFreckles,
    ChestHeart,
}
