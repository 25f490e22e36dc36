using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "RewardType" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class RewardTypeVO : BaseVO
{
    public int giftPack;
    public int ppCard;
    public int amazonCard;

    public RewardTypeVO()
    {
    }

    public RewardTypeVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
