using Roost.Game.Monetisation;

namespace Roost.Game.Services;

/// <summary>Facts a game derives from its remote configuration.</summary>
public static class Context
{
    public const int MaxLevelTestSet = 2000;
    public const int MaxLevelMainSet = 1700;

    /// <summary>True (or missing) plays the full test set with its cage and bomb levels.</summary>
    public static bool UseTestLevelSet(RemoteConfigController remote) => remote.GetBoolConfig(FirebaseConfig.TEST_LEVEL_CAGE_BOOM, true);

    public static int MAX_LEVEL(RemoteConfigController remote) => UseTestLevelSet(remote) ? MaxLevelTestSet : MaxLevelMainSet;
}
