namespace ZizuzirUru.Config;

/// <summary>Column names of the "CheckIn" table.</summary>
public static class CheckInVOField
{
    public const string reward = "reward";
    public const string interstitial = "interstitial";
    public const string video = "video";
}
