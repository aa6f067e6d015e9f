/*
 * Spells the keys under which remote tuning values are looked up; lookup is ordinal, so a text
 * differing even in case gives the caller's default.
 */
namespace Roost.Game.Monetisation;

/// <summary>Names of the remote tuning values the board reads.</summary>
public static class RemoteKeys
{
    public const string TEST_LEVEL_CAGE_BOOM = "test_level_cage_boom";
    public const string LEVEL_START_SHOW_RATE = "level_start_show_rate";
    public const string MAX_LEVEL_SHOW_RATE = "max_level_show_rate";
    public const string LEVEL_START_TUT_RETURN = "level_start_tut_return";
    public const string LEVEL_START_TUT_BUY_STAND = "level_start_tut_buy_stand";
}
