using Roost.Engine.Core;

namespace Roost.Game.Services;

/// <summary>In-process typed messages: handlers per message type, raised synchronously.</summary>
public sealed class MessageRouter
{
    private readonly Dictionary<Type, List<Delegate>> _handlers = new();

    /// <summary>The router of the game that <paramref name="world"/> runs.</summary>
    public static MessageRouter DefaultIn(World world) => world.GetOrAddService<MessageRouter>();

    public void AddHandler<T>(Action<T> handler)
    {
        if (!_handlers.TryGetValue(typeof(T), out var list))
        {
            list = new List<Delegate>();
            _handlers[typeof(T)] = list;
        }

        list.Add(handler);
    }

    public void RemoveHandler<T>(Action<T> handler)
    {
        if (_handlers.TryGetValue(typeof(T), out var list))
        {
            list.Remove(handler);
        }
    }

    /// <summary>Drops every handler; the scene that needs one registers it again.</summary>
    public void Reset() => _handlers.Clear();

    public void Raise(object msg)
    {
        if (!_handlers.TryGetValue(msg.GetType(), out var list))
        {
            return;
        }

        foreach (var h in list.ToArray())
        {
            h.DynamicInvoke(msg);
        }
    }
}
