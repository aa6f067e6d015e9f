namespace Roost.Game.Art;

/// <summary>The little drawing on a tutorial card, one per special mechanic.</summary>
public enum MechanicPicture
{
    Bomb,
    CagedBird,
    Egg,
    SleepingBird,
    CagedBranch,
}
