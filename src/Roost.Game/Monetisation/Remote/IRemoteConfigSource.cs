namespace Roost.Game.Monetisation.Remote;

/// <summary>Where remote values come from. Runs on a worker; a failure throws <see cref="RemoteFetchException"/>.</summary>
public interface IRemoteConfigSource
{
    Task<RemoteFetch> FetchAsync(CancellationToken cancel);
}
