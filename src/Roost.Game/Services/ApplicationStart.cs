using Roost.Engine.Core;
using Roost.Engine.Storage;
using Roost.Game.Monetisation;
using Roost.Game.Progression;

namespace Roost.Game.Services;

/// <summary>The first code of a game, run before its first scene loads.</summary>
public static class ApplicationStart
{
    public static void OnStartBeforeSceneLoad(World world)
    {
        RegisterSceneEvent(world);
        RegisterServices(world);
    }

    /// <summary>The router lives for the game; its handlers live for one scene.</summary>
    public static void RegisterSceneEvent(World world)
    {
        var router = MessageRouter.DefaultIn(world);
        world.Scenes.SceneUnloading += _ => router.Reset();
    }

    public static void RegisterServices(World world)
    {
        // Values activated in an earlier run are served from the first frame; a first install has none.
        if (!IsFirstTimeInstall(world))
        {
            RemoteConfigController.InstanceIn(world).ReloadFirebaseKeys();
        }

        RegisterService<GameServices>(world);
    }

    public static T RegisterService<T>(World world)
        where T : SingletonClass<T>, IService, new()
    {
        var service = SingletonClass<T>.InstanceIn(world);
        service.Init();
        return service;
    }

    /// <summary>The profile's first-install flag, read before the profile itself is made.</summary>
    private static bool IsFirstTimeInstall(World world) =>
        world.TryGetService<SettingsStore>() is not { } store || store.GetInt(StringHelper.FIRST_TIME_INSTALL, 1) == 1;
}
