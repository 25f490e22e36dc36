/*
 * Gives the game one place for the strings that name task counters, so callers do not retype them.
 * Keep the mixed casing as written, such as play_N_Free_Lucky_Spin with a small p. The N is plain
 * text in the key, not a slot filled in here. Being static readonly rather than const, they cannot
 * serve as case labels.
 */
namespace ZizuzirUru.Activities;

/// <summary>The counter keys of the task table.</summary>
public static class AchievementTypeNames
{
    public static readonly string ScoreReach2200PointsNTimes = "Score_Reach_2200_Points_N_Times";
    public static readonly string ReachTopScoreN = "Reach_Top_Score_N";
    public static readonly string WinNTimesInCommonMode = "Win_N_Times_in_Common_Mode";
    public static readonly string WinNTimesInClassicMode = "Win_N_Times_in_Common_Mode";
    public static readonly string LevelReachedLvN = "Level_Reached_LV_N";
    public static readonly string GetNFreeMagicWands = "Get_N_Free_Magic_wands";
    public static readonly string PlayNFreeLuckySpin = "play_N_Free_Lucky_Spin";
    public static readonly string SpecialThemeNTimes = "Special_theme_N_Times";
    public static readonly string HaveNShare = "Have_N_share";
    public static readonly string InviteNFriends = "Invite_N_Friends";
    public static readonly string WatchNVideos = "Watch_N_videos";
    public static readonly string LandingAccount = "Landing_account";
    public static readonly string BindingPhone = "Binding_phone";
    public static readonly string DailyLogin = "Daily_login";
}
