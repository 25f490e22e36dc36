namespace ZizuzirUru.Config;

/// <summary>
/// Keys of the "LangueGame" rows that screens show from code. A key is the English text itself, so a lookup before
/// the tables are read still shows something readable; placeholders are filled after the lookup.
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
}
