namespace ZizuzirUru.Config;

/// <summary>Column names of the "DayReward" table.</summary>
public static class DayRewardVOField
{
    public const string ppFrequency = "ppFrequency";
    public const string diamondMax = "diamondMax";
    public const string diamondDayMax = "diamondDayMax";
}
