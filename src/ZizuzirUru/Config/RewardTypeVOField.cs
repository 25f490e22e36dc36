namespace ZizuzirUru.Config;

/// <summary>Column names of the "RewardType" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class RewardTypeVOField
{
    public const string giftPack = "giftPack";
    public const string ppCard = "ppCard";
    public const string amazonCard = "amazonCard";
}
#pragma warning restore IDE1006, CA1707
