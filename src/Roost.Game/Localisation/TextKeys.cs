namespace Roost.Game.Localisation;

/// <summary>The keys of the texts the game shows; each is a row in every table under content/Localization.</summary>
public static class TextKeys
{
    public const string Level = "Level";
    public const string LevelComplete = "LevelComplete";
    public const string AllBranchesEmpty = "AllBranchesEmpty";
    public const string EnjoyingRoost = "EnjoyingRoost";
    public const string Next = "Next";
    public const string LevelFailed = "LevelFailed";
    public const string BombWentOff = "BombWentOff";
    public const string Replay = "Replay";
    public const string NoVideo = "NoVideo";
    public const string ShopSoon = "ShopSoon";
    public const string ProgressNotKept = "ProgressNotKept";
    public const string Advertisement = "Advertisement";
    public const string RewardEarned = "RewardEarned";

    /// <summary>"{0}" is the seconds left.</summary>
    public const string RewardIn = "RewardIn";
    public const string NoRewardHint = "NoRewardHint";
    public const string AdTagline = "AdTagline";
    public const string AdPlayFree = "AdPlayFree";
    public const string Language = "Language";

    /// <summary>"{0}" is the font package to install.</summary>
    public const string FontMissing = "FontMissing";

    /// <summary>The two lines of a mechanic's tutorial panel: prefix + "1" and + "2".</summary>
    public const string TutBomb = "TutBomb";
    public const string TutCage = "TutCage";
    public const string TutEgg = "TutEgg";
    public const string TutSleep = "TutSleep";
    public const string TutLockStand = "TutLockStand";
}
