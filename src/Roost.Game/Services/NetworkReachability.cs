using Roost.Engine.Core;

namespace Roost.Game.Services;

/// <summary>The reachability a game reads: the world's service, or online when none is set.</summary>
public static class NetworkReachability
{
    public static bool IsReachableIn(World world) => world.TryGetService<INetworkReachability>()?.IsReachable ?? true;
}
