using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "DiamondRedeem" table.</summary>
public sealed class DiamondRedeemVOModel : VOModelBase<DiamondRedeemVOModel, DiamondRedeemVO>
{
    public override string DescName => "_Excel/激励配置表/Z_钻石兑换表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.DiamondRedeem;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, DiamondRedeemVOField.giftId, DiamondRedeemVOField.value, DiamondRedeemVOField.codeTimes, DiamondRedeemVOField.baseValue, DiamondRedeemVOField.frequency, DiamondRedeemVOField.dailyInventory, DiamondRedeemVOField.ppFrequency, DiamondRedeemVOField.exchangeFrequency];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override DiamondRedeemVO MakeVO() => new(this);
}
