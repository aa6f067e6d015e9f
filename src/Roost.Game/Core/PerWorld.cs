using Roost.Engine.Core;

namespace Roost.Game.Core;

/// <summary>
/// The one component of a kind that a running game has (its controllers, the popup on
/// screen), kept in its world's services so two games in one process never see each other's.
/// </summary>
public static class PerWorld
{
    /// <summary>The live component of type T in the world, or null once it is destroyed or gone.</summary>
    public static T? Find<T>(World world) where T : Component =>
        world.TryGetService<T>() is { IsDestroyed: false } found ? found : null;

    public static void Enter<T>(T component) where T : Component => component.World.SetService(component);

    /// <summary>Leaves the world's slot, unless a newer component already holds it.</summary>
    public static void Leave<T>(T component) where T : Component => component.World.RemoveService(component);
}
