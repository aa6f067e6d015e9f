namespace Roost.Engine.Routines;

/// <summary>What a routine is waiting for.</summary>
public enum WaitKind
{
    NextFrame,
    Seconds,
    RealSeconds,
    Until,
}
