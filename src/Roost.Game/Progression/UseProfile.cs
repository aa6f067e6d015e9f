using Roost.Engine.Core;
using Roost.Engine.Storage;

namespace Roost.Game.Progression;

/// <summary>
/// The player's profile over the stored settings. Every write is flushed at once so
/// a crash never loses progress.
/// </summary>
public sealed class UseProfile : Component
{
    private static SettingsStore? s_store;

    /// <summary>The settings the profile lives in; the host sets it before the game starts.</summary>
    public static SettingsStore Store
    {
        get => s_store ?? throw new InvalidOperationException("The profile has no settings store.");
        set => s_store = value;
    }

    public static int CurrentLevel
    {
        get => Store.GetInt(StringHelper.CURRENT_LEVEL, 1);
        set => SetInt(StringHelper.CURRENT_LEVEL, value);
    }

    public int CurrentLevelPlay
    {
        get => Store.GetInt(StringHelper.CURRENT_LEVEL_PLAY, 1);
        set => SetInt(StringHelper.CURRENT_LEVEL_PLAY, value);
    }

    public bool OnVibration
    {
        get => Store.GetInt(StringHelper.ONOFF_VIBRATION, 1) == 1;
        set => SetInt(StringHelper.ONOFF_VIBRATION, value ? 1 : 0);
    }

    public bool CanShowRate
    {
        get => Store.GetInt(StringHelper.CAN_SHOW_RATE, 1) == 1;
        set => SetInt(StringHelper.CAN_SHOW_RATE, value ? 1 : 0);
    }

    public int CurrentBranchSkin
    {
        get => Store.GetInt(StringHelper.CURRENT_BRANCH_SKIN, 0);
        set => SetInt(StringHelper.CURRENT_BRANCH_SKIN, value);
    }

    public int CurrentTheme
    {
        get => Store.GetInt(StringHelper.CURRENT_THEME, 0);
        set => SetInt(StringHelper.CURRENT_THEME, value);
    }

    private static void SetInt(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }
}
