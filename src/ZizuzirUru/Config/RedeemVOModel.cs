/*
 * Binds the "Redeem" table to its RedeemVO rows by answering the model base's questions about
 * source, name, columns and row creation.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Redeem" table.</summary>
public sealed class RedeemVOModel : VOModelBase<RedeemVOModel, RedeemVO>
{
    public override string DescName => "_Excel/通用配置表/P_PP卡兑换_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Redeem;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Builds a new list on every read, so changing a returned list does not alter the next one.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, RedeemVOField.amount, RedeemVOField.unit];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override RedeemVO MakeVO() => new(this);
}
