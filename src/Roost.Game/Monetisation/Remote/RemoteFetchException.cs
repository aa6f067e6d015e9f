namespace Roost.Game.Monetisation.Remote;

/// <summary>A fetch that failed for a reason worth one clear log line.</summary>
public sealed class RemoteFetchException(string message, Exception? inner = null) : Exception(message, inner);
