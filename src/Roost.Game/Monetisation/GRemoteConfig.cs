using Roost.Engine.Core;
using Roost.Game.Monetisation.Remote;

namespace Roost.Game.Monetisation;

/// <summary>
/// The backend connection's own remote values, apart from <see cref="RemoteConfigController"/>'s.
/// Nothing fetches into it, so every read gives its default until a backend fills it.
/// </summary>
public sealed class GRemoteConfig : RemoteValueTables
{
    private GRemoteConfig(World world)
        : base(world)
    {
    }

    public static GRemoteConfig InstanceIn(World world)
    {
        var remote = world.TryGetService<GRemoteConfig>();
        if (remote == null)
        {
            remote = new GRemoteConfig(world);
            world.SetService(remote);
        }

        return remote;
    }
}
