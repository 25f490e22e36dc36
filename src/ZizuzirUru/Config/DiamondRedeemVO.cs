using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "DiamondRedeem" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class DiamondRedeemVO : BaseVO
{
    public int giftId;
    public int value;
    public int codeTimes;
    public int baseValue;
    public int frequency;
    public int dailyInventory;
    public int ppFrequency;
    public int exchangeFrequency;

    public DiamondRedeemVO()
    {
    }

    public DiamondRedeemVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
