using Roost.Engine.Core;

namespace Roost.Game.Gameplay;

/// <summary>Kept for the gameplay controller's start-up order; it has nothing to set up.</summary>
public sealed class PlayerContain : Component
{
    public void Init() { }
}
