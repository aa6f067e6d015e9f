using Roost.Engine.Core;
using Roost.Engine.Events;

namespace Roost.Game.Core;

/// <summary>The event bus of one running game: each world has its own, made on first use.</summary>
public static class GameEvents
{
    public static EventBus<EventID> BusIn(World world) => world.GetOrAddService<EventBus<EventID>>();
}
