namespace Roost.Game.Services;

/// <summary>Whether the network can be reached now; a world service, so tests can go offline and online.</summary>
public interface INetworkReachability
{
    /// <summary>The latest reading; never blocks the frame.</summary>
    bool IsReachable { get; }
}
