namespace Roost.Game.Monetisation.Remote;

/// <summary>
/// What a source answered: the status of the fetch and, on success, the fetched values
/// (null when there is nothing new, so the activated values stay as they are).
/// </summary>
public sealed record RemoteFetch(LastFetchStatus Status, FetchFailureReason Reason, DateTime ThrottledEndTime, IReadOnlyDictionary<string, string>? Values)
{
    public static readonly RemoteFetch NothingNew = new(LastFetchStatus.Success, FetchFailureReason.None, default, null);

    public static RemoteFetch Fetched(IReadOnlyDictionary<string, string> values) => new(LastFetchStatus.Success, FetchFailureReason.None, default, values);

    public static RemoteFetch Throttled(DateTime until) => new(LastFetchStatus.Failure, FetchFailureReason.Throttled, until, null);
}
