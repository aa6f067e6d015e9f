using Roost.Engine.Core;
using Roost.Game.Monetisation;

namespace Roost.Game.Services;

/// <summary>Facts a game derives from its remote configuration and its backend login.</summary>
public static class Context
{
    public const int MaxLevelTestSet = 2000;
    public const int MaxLevelMainSet = 1700;

    /// <summary>True (or missing) plays the full test set with its cage and bomb levels.</summary>
    public static bool UseTestLevelSet(RemoteConfigController remote) => remote.GetBoolConfig(FirebaseConfig.TEST_LEVEL_CAGE_BOOM, true);

    public static int MAX_LEVEL(RemoteConfigController remote) => UseTestLevelSet(remote) ? MaxLevelTestSet : MaxLevelMainSet;

    /// <summary>The profile of the last backend login; an empty one (not kept) before any.</summary>
    public static ProfileModel CurrentUserPlayfabProfile(World world) => BackendSession.In(world).profile ?? new ProfileModel();

    public static void SetCurrentUserPlayfabProfile(World world, ProfileModel? profile) => BackendSession.In(world).profile = profile;

    /// <summary>Closes the game: the frame in progress ends, then the quit hooks run and the loop stops.</summary>
    public static void ExitGame(World world)
    {
        if (!ApplicationExit.IsRequestedIn(world))
        {
            world.Log.Info("The game closes itself");
            ApplicationExit.In(world).Request();
        }
    }

    /// <summary>The phone's OS API level. There is no Android runtime on the desktop to ask, so it is 0.</summary>
    public static int GetSDKLevel() => 0;
}
