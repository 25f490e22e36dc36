namespace ZizuzirUru.Config;

/// <summary>Column names of the "Schedule" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class ScheduleVOField
{
    public const string points = "points";
    public const string interval = "interval";
    public const string BlackInterval = "BlackInterval";
    public const string rewardId = "rewardId";
    public const string blackRewardId = "blackRewardId";
}
#pragma warning restore IDE1006, CA1707
