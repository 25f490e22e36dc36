namespace ZizuzirUru.Config;

/// <summary>Column names of the "DiamondRedeem" table.</summary>
public static class DiamondRedeemVOField
{
    public const string giftId = "giftId";
    public const string value = "value";
    public const string codeTimes = "codeTimes";
    public const string baseValue = "baseValue";
    public const string frequency = "frequency";
    public const string dailyInventory = "dailyInventory";
    public const string ppFrequency = "ppFrequency";
    public const string exchangeFrequency = "exchangeFrequency";
}
