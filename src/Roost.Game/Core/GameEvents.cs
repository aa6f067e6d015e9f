using Roost.Engine.Events;

namespace Roost.Game.Core;

/// <summary>The process-wide event bus of the game; a new host boot starts it empty.</summary>
public static class GameEvents
{
    public static EventBus<EventID> Bus { get; private set; } = new();

    public static void Reset() => Bus = new EventBus<EventID>();
}
