namespace Roost.Levels;

/// <summary>Which special mechanic a level entry places.</summary>
public enum ExtralPlayType
{
    None = 0,
    Boom = 1,
    LockBird = 2,
    EggLock = 3,
    SleepBird = 4,
    LockStand = 5,
}
