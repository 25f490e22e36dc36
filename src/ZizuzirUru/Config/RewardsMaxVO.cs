using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "RewardsMax" table.</summary>
public class RewardsMaxVO : BaseVO
{
    public float allCashRewardsMax;

    public RewardsMaxVO()
    {
    }

    public RewardsMaxVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
