namespace Roost.Game.Localisation;

/// <summary>The keys of the texts the game shows; each is a row in every table under content/Localization.</summary>
public static class TextKeys
{
    public const string Level = "LEVEL";
    public const string LevelComplete = "LEVEL_COMPLETE";
    public const string WinLine = "WIN_LINE";
    public const string Next = "NEXT";
    public const string Replay = "REPLAY";
    public const string LevelFailed = "LEVEL_FAILED";
    public const string LoseLine = "LOSE_LINE";

    public const string Yes = "YES";
    public const string No = "NO";
    public const string Ok = "OK";

    public const string Settings = "SETTINGS";
    public const string Vibration = "VIBRATION";
    public const string Sound = "SOUND";
    public const string Music = "MUSIC";
    public const string RestorePurchases = "RESTORE_PURCHASES";
    public const string PrivacyPolicy = "PRIVACY_POLICY";
    public const string Language = "LANGUAGE";

    /// <summary>"{0}" is the font package to install.</summary>
    public const string FontMissing = "FONT_MISSING";

    public const string RateTitle = "RATE_TITLE";
    public const string RateLine = "RATE_LINE";
    public const string Rate = "RATE";
    public const string ThankYouReview = "THANK_YOU_REVIEW";
    public const string Congratulations = "CONGRATULATIONS";
    public const string Claim = "CLAIM";
    public const string Loading = "LOADING";

    public const string NoVideo = "NO_VIDEO";
    public const string NoInternet = "NO_INTERNET";
    public const string ProgressNotKept = "PROGRESS_NOT_KEPT";

    public const string Advertisement = "ADVERTISEMENT";
    public const string RewardEarned = "REWARD_EARNED";

    /// <summary>"{0}" is the seconds left.</summary>
    public const string RewardIn = "REWARD_IN";
    public const string NoRewardHint = "NO_REWARD_HINT";
    public const string AdTagline = "AD_TAGLINE";
    public const string AdPlayFree = "AD_PLAY_FREE";

    /// <summary>The short mark on the banner that says it is an advertisement.</summary>
    public const string AdBadge = "AD_BADGE";

    /// <summary>The two lines of a mechanic's tutorial panel: prefix + "1" and + "2".</summary>
    public const string TutBomb = "TUT_BOMB_";
    public const string TutCage = "TUT_CAGE_";
    public const string TutEgg = "TUT_EGG_";
    public const string TutSleep = "TUT_SLEEP_";
    public const string TutLockStand = "TUT_LOCK_STAND_";

    /// <summary>Prefix of the tutorial keys, whose rows add the line number.</summary>
    public const string TutorialPrefix = "TUT_";

    public const string ConfirmPurchase = "CONFIRM_PURCHASE";
    public const string Buy = "BUY";
    public const string Cancel = "CANCEL";
    public const string PurchaseCancelled = "PURCHASE_CANCELLED";
    public const string PurchaseFailed = "PURCHASE_FAILED";
    public const string Noti = "NOTI";
    public const string RestoreSuccessful = "RESTORE_SUCCESSFUL";
    public const string RestoreFail = "RESTORE_FAIL";

    /// <summary>Followed directly by the level number.</summary>
    public const string UnlockAtLv = "UNLOCK_AT_LV";
    public const string Shop = "SHOP";
    public const string ShopNotOwned = "SHOP_NOT_OWNED";
    public const string ShopOwned = "SHOP_OWNED";
    public const string Select = "SELECT";
    public const string InUse = "IN_USE";
    public const string Watch = "WATCH";

    /// <summary>The prize tiles' titles and the popup's title after the last checkpoint.</summary>
    public const string NewVorlin = "NEW_VORLIN";
    public const string NewBranch = "NEW_BRANCH";
    public const string NewTheme = "NEW_THEME";
    public const string Complete = "COMPLETE";
}
