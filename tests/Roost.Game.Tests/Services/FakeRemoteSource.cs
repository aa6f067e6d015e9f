using Roost.Game.Monetisation.Remote;

namespace Roost.Game.Tests.Services;

/// <summary>A remote source that answers what the test says, at once.</summary>
internal sealed class FakeRemoteSource(Func<RemoteFetch> answer) : IRemoteConfigSource
{
    public int Fetches { get; private set; }

    public static FakeRemoteSource Values(params (string Key, string Value)[] values) =>
        new(() => RemoteFetch.Fetched(values.ToDictionary(v => v.Key, v => v.Value)));

    public Task<RemoteFetch> FetchAsync(CancellationToken cancel)
    {
        Fetches++;
        return Task.FromResult(answer());
    }
}
