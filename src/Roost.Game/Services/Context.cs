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

    /// <summary>The phone's OS API level; the desktop has none.</summary>
    public static int GetSDKLevel() => 0;
}
