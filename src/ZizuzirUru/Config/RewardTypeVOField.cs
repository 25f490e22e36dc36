namespace ZizuzirUru.Config;

/// <summary>Column names of the "RewardType" table.</summary>
public static class RewardTypeVOField
{
    public const string giftPack = "giftPack";
    public const string ppCard = "ppCard";
    public const string amazonCard = "amazonCard";
}
