using Roost.Engine.Core;

namespace Roost.Game.Monetisation;

/// <summary>Purchases front; the desktop store comes later.</summary>
public sealed class IapController : Component
{
    public bool IsInited { get; private set; }

    public void Init() => IsInited = true;
}
