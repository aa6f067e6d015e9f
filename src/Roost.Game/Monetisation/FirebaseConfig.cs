/*
 * Holds the keys that remote tuning values are looked up by, with no lookup code of its own. The
 * string is what selects a value, so editing one makes its readers ask for a different key, while
 * renaming a constant does not.
 */
namespace Roost.Game.Monetisation;

/// <summary>Names of the remote tuning values; every reader passes its own default.</summary>
public static class FirebaseConfig
{
    public const string DELAY_SHOW_INITSTIALL = "delay_show_initi_ads";
    public const string LEVEL_START_SHOW_INITSTIALL = "level_start_show_initstiall";
    public const string LEVEL_START_SHOW_RATE = "level_start_show_rate";
    public const string MAX_LEVEL_SHOW_RATE = "max_level_show_rate";
    public const string DEFAULT_NUM_RETURN = "default_num_return";
    public const string NUM_RETURN_CLAIM_VIDEO_REWARD = "num_return_claim_video_reward";
    public const string LEVEL_START_TUT_RETURN = "level_start_tut_return";
    public const string LEVEL_START_TUT_BUY_STAND = "level_start_tut_buy_stand";
    /// <summary>
    /// The key ends in _2 although the constant does not; search for the string, not the name.
    /// </summary>
    public const string ON_OFF_REMOVE_ADS = "on_off_remove_ads_2";
    public const string TEST_LEVEL_CAGE_BOOM = "test_level_cage_boom";

    /// <summary>Format of a checkpoint's level key; {0} is the checkpoint id.</summary>
    public const string ACCUMULATION_REWARD_END_LEVEL = "accumulation_reward_end_level_{0}";
    public const string ACCUMULATION_REWARD_TIME_SHOW_NEXT_BUTTON = "accumulation_reward_time_show_next_button";
    /// <summary>
    /// A complete key, not a format, yet it shares the checkpoint prefix: id 5 gives
    /// "accumulation_reward_end_level_5", and an id of "random" would give this very key.
    /// </summary>
    public const string ACCUMULATION_REWARD_END_LEVEL_RANDOM = "accumulation_reward_end_level_random";
    public const string ON_REVIEW_INAPP_RATE = "on_review_inapp_rate";
}
