namespace Roost.Game.Monetisation.Remote;

/// <summary>Why the latest fetch failed; <see cref="None"/> when no reason was given.</summary>
public enum FetchFailureReason
{
    None = 0,
    Throttled = 1,
    Error = 2,
}
