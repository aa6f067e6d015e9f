using Roost.Game.Monetisation;

namespace Roost.Game.Services;

/// <summary>Process-wide facts derived from the remote configuration.</summary>
public static class Context
{
    public const int MaxLevelTestSet = 2000;
    public const int MaxLevelMainSet = 1700;

    /// <summary>True (or missing) plays the full test set with its cage and bomb levels.</summary>
    public static bool UseTestLevelSet => RemoteConfigController.Instance.GetBoolValue(RemoteKeys.TEST_LEVEL_CAGE_BOOM, true);

    public static int MAX_LEVEL => UseTestLevelSet ? MaxLevelTestSet : MaxLevelMainSet;
}
