using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Redeem" table.</summary>
public class RedeemVO : BaseVO, IRedeemChoice
{
    public int amount;
    public string? unit;

    public RedeemVO()
    {
    }

    public RedeemVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
