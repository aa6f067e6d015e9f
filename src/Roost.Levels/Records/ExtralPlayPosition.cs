namespace Roost.Levels;

/// <summary>What a mechanic is attached to.</summary>
public enum ExtralPlayPosition
{
    InBird = 0,
    InStand = 1,
    InGamePlay = 2,
}
