/*
 * Passes each call on to the message router of the world given, looked up on every call, so a
 * handler has to be removed through the same world it was added to.
 */
using Roost.Engine.Core;
using Roost.Game.Services;

namespace Roost.Game.Gameplay;

/// <summary>Thin wrappers over a running game's message router.</summary>
public static class GameUtils
{
    public static void RaiseMessage(World world, object msg) => MessageRouter.DefaultIn(world).Raise(msg);

    public static void AddHandler<T>(World world, Action<T> handler) => MessageRouter.DefaultIn(world).AddHandler(handler);

    public static void RemoveHandler<T>(World world, Action<T> handler) => MessageRouter.DefaultIn(world).RemoveHandler(handler);

    public static IObservable<T> AsObservable<T>(World world) => new MessageStream<T>(MessageRouter.DefaultIn(world));
}
