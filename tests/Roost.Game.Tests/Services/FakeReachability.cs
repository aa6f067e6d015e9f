using Roost.Game.Services;

namespace Roost.Game.Tests.Services;

/// <summary>A network the test switches on and off.</summary>
internal sealed class FakeReachability(bool reachable) : INetworkReachability
{
    public bool IsReachable { get; set; } = reachable;
}
