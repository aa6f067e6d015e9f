namespace Roost.Game.Monetisation.Remote;

/// <summary>What is known about the latest fetch, as the fetch callback reads it.</summary>
public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime, DateTime FetchTime)
{
    public static readonly ConfigInfo NeverFetched = new(LastFetchStatus.Failure, FetchFailureReason.None, default, default);
}
