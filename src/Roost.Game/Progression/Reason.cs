namespace Roost.Game.Progression;

/// <summary>Why a gift is granted; carried with every claim for the record.</summary>
public enum Reason
{
    none = 0,
    play_with_item = 1,
    watch_video_claim_item_main_home = 2,
    daily_login = 3,
    lucky_spin = 4,
    unlock_skin_in_special_gift = 5,
    reward_accumulate = 6,
}
