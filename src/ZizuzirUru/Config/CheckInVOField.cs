namespace ZizuzirUru.Config;

/// <summary>Column names of the "CheckIn" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class CheckInVOField
{
    public const string reward = "reward";
    public const string interstitial = "interstitial";
    public const string video = "video";
}
#pragma warning restore IDE1006, CA1707
