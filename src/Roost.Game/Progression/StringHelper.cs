/*
 * Holds compile-time string constants only, with no state or logic. Being const, each value is
 * copied into the code that uses it, so another assembly sees a changed value only once it is
 * rebuilt.
 */
namespace Roost.Game.Progression;

/// <summary>Keys of the stored settings, the level resource paths and a few shared names.</summary>
public static class StringHelper
{
    /// <summary>
    /// The text, not the constant's name, identifies a stored setting: change the text and a value
    /// saved under the old one is no longer found.
    /// </summary>
    public const string CURRENT_LEVEL = "CURRENT_LEVEL";
    public const string CURRENT_LEVEL_PLAY = "CURRENT_LEVEL_PLAY";
    public const string REMOVE_ADS = "REMOVE_ADS";
    public const string ONOFF_VIBRATION = "ONOFF_VIBRATION";
    public const string ONOFF_SOUND = "ONOFF_SOUND";
    public const string ONOFF_MUSIC = "ONOFF_MUSIC";
    public const string FIRST_TIME_INSTALL = "FIRST_TIME_INSTALL";

    // Retention day and paying type share this key on purpose: analytics reads both.
    public const string RETENT_TYPE = "retent_type";
    /// <summary>
    /// Lower case matters here, since ordinal string comparison treats days_played and DAYS_PLAYED
    /// as different keys.
    /// </summary>
    public const string DAYS_PLAYED = "days_played";
    public const string FIRST_TIME_OPEN_GAME = "FIRST_TIME_OPEN_GAME";
    public const string LAST_TIME_OPEN_GAME = "LAST_TIME_OPEN_GAME";
    public const string CAN_SHOW_RATE = "CAN_SHOW_RATE";
    public const string IS_TUTED_RETURN = "IS_TUTED_RETURN";
    public const string CURRENT_NUM_RETURN = "CURRENT_NUM_RETURN";
    public const string IS_TUTED_BUY_STAND = "IS_TUTED_BUY_STAND";
    public const string CURRENT_BIRD_SKIN = "CURRENT_BIRD_SKIN";
    public const string OWNED_BIRD_SKIN = "OWNED_BIRD_SKIN";
    public const string CURRENT_BRANCH_SKIN = "CURRENT_BRANCH_SKIN";
    public const string OWNED_BRANCH_SKIN = "OWNED_BRANCH_SKIN";
    public const string CURRENT_THEME = "CURRENT_THEME";
    public const string OWNED_THEME = "OWNED_THEME";
    public const string VERSION_FIRST_INSTALL = "VERSION_FIRST_INSTALL";
    public const string ACCUMULATION_REWARD = "ACCUMULATION_REWARD";

    /// <summary>
    /// A composite format pattern: string.Format with 12 gives "Levels/Level_12", while unformatted
    /// use leaves the literal {0} in the path.
    /// </summary>
    public const string PATH_CONFIG_LEVEL = "Levels/Level_{0}";
    public const string PATH_CONFIG_LEVEL_TEST = "LevelsTest/Level_{0}";
    public const string SALE_IAP = "_sale";

    /// <summary>The analytics user property that carries the level.</summary>
    public const string LEVEL = "level";
}
