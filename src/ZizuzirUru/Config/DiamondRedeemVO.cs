using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "DiamondRedeem" table.</summary>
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
