namespace Roost.Game.Monetisation.Remote;

/// <summary>How the latest fetch of the remote configuration ended.</summary>
public enum LastFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}
