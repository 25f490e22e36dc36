namespace ZizuzirUru.Config;

/// <summary>
/// Keys of the "LangueGame" rows that screens show from code. A key is the English text itself (or its gist, where the
/// English row reads better), so a lookup before the tables are read still shows something readable; placeholders
/// are filled after the lookup, and a counted text takes the form of its count.
/// </summary>
public static class GameTextKeys
{
    public const string TapTheIce = "Tap the ice!";
    public const string StageOf = "Stage {0} / {1}";
    public const string LevelShort = "Lv {0}";
    public const string PleaseWaitSeconds = "Please wait {0}s...";
    public const string StatusOf = "Status: {0}";
    public const string CollectedOf = "{0} of {1} collected";
    public const string Claim = "Claim";
    public const string Claimed = "Claimed";
    public const string BeInvited = "BE  INVITED + {0}";
    public const string Inviting = "INVITING";
    public const string UnlockLevel = "level {0}";
    public const string HoursOff = "-{0}H Time";
    public const string CashAmount = "{0} Cash";
    public const string StatusProcessing = "Processing";
    public const string StatusUnderReview = "under review";
    public const string StatusReleaseQueue = "Release queue";
    public const string StatusSucceeded = "Successfully";
    public const string StatusFailed = "Failed";
    public const string CodeSentTo = "Enter the code that was sent to [color=#33ffff]\n{0}[/color]";
    public const string ReachToCashOut = "reach [color=#FFFF00]{0}[/color] to cash out to paypal";
    public const string CheckInCashGift = "Congratulations on {0} get $1 cash gift";
    public const string CheckInDiamonds = "Congratulations on {0} get 18000 diamonds";
    public const string Advert = "Advert";
    public const string RewardedVideo = "Rewarded video";
    public const string Interstitial = "Interstitial";
    public const string RewardInSeconds = "Reward in {0} s";
    public const string ClosesInSeconds = "Closes in {0} s";
    public const string Close = "Close";
    public const string DayN = "Day {0}";
    public const string YourCash = "You Cash : ${0}";
    public const string WatchMoreVideos = "Watch {0} more videos";
    public const string FriendsToRedeem = "Need {0} Friend to redeem $1";
    public const string CashRedeem = "cash redeem{0}";
    public const string PayPalRedeem = "paypal redeem{0}";
}
