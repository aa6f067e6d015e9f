namespace Roost.Game.Progression;

/// <summary>Keys of the stored settings and the level resource paths.</summary>
public static class StringHelper
{
    public const string CURRENT_LEVEL = "CURRENT_LEVEL";
    public const string CURRENT_LEVEL_PLAY = "CURRENT_LEVEL_PLAY";
    public const string ONOFF_VIBRATION = "ONOFF_VIBRATION";
    public const string CAN_SHOW_RATE = "CAN_SHOW_RATE";
    public const string CURRENT_BRANCH_SKIN = "CURRENT_BRANCH_SKIN";
    public const string CURRENT_THEME = "CURRENT_THEME";
    public const string PATH_CONFIG_LEVEL = "Levels/Level_{0}";
    public const string PATH_CONFIG_LEVEL_TEST = "LevelsTest/Level_{0}";
}
