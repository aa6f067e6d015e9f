using Roost.Engine.Core;

namespace Roost.Game.Services;

/// <summary>
/// Base of the plain game-wide services: one instance per running game, made on first use and
/// kept as long as the game's world, so two games side by side have one each.
/// </summary>
public abstract class SingletonClass<T>
    where T : SingletonClass<T>, new()
{
    private World? _world;

    /// <summary>The game this instance belongs to.</summary>
    public World World => _world ?? throw new InvalidOperationException($"{typeof(T).Name} belongs to no game.");

    /// <summary>The instance of the game that <paramref name="world"/> runs.</summary>
    public static T InstanceIn(World world)
    {
        var instance = world.TryGetService<T>();
        if (instance == null)
        {
            instance = new T { _world = world };
            world.SetService(instance);
        }

        return instance;
    }
}
