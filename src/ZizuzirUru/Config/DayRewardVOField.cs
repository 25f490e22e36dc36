namespace ZizuzirUru.Config;

/// <summary>Column names of the "DayReward" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class DayRewardVOField
{
    public const string ppFrequency = "ppFrequency";
    public const string diamondMax = "diamondMax";
    public const string diamondDayMax = "diamondDayMax";
}
#pragma warning restore IDE1006, CA1707
