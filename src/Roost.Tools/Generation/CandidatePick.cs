namespace Roost.Tools.Generation;

/// <summary>Which of several good deals a level keeps, by shortest solution length.</summary>
public enum CandidatePick
{
    Easiest,
    Middle,
    Hardest,
}
