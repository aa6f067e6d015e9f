using Roost.Engine.Core;

namespace Roost.Game.Monetisation.Desktop;

/// <summary>Gives the desktop network its frames, so loads answer on time without anyone asking.</summary>
internal sealed class LocalAdNetworkDriver : Component
{
    public LocalAdNetwork Network { get; init; } = null!;

    protected override void Update() => Network.Tick();
}
