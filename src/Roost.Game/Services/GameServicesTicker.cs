using Roost.Engine.Core;

namespace Roost.Game.Services;

/// <summary>Gives the game's services their frames, on an object kept across scenes.</summary>
internal sealed class GameServicesTicker(GameServices services) : Component
{
    protected override void Update() => services.Tick(World.Clock.UnscaledDeltaTime);
}
