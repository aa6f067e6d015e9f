namespace Roost.Game.Monetisation;

/// <summary>Why a rewarded video is asked for; its name is the placement reported.</summary>
public enum ActionWatchVideo
{
    None = 0,
    Skip_level = 1,
    Return = 2,
    BuyStand = 3,
    BuyExtral = 4,
    ClaimSkin = 5,
}
