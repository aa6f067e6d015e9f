using Roost.Game.Services;

namespace Roost.Game.Gameplay;

/// <summary>Thin wrappers over the in-process message router.</summary>
public static class GameUtils
{
    public static void RaiseMessage(object msg) => MessageRouter.Default.Raise(msg);

    public static void AddHandler<T>(Action<T> handler) => MessageRouter.Default.AddHandler(handler);

    public static void RemoveHandler<T>(Action<T> handler) => MessageRouter.Default.RemoveHandler(handler);

    public static IObservable<T> AsObservable<T>() => new MessageStream<T>(MessageRouter.Default);
}
