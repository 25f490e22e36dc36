/*
 * Describes the CashOut table and makes its rows, each constructed with this model as its
 * argument. ConfigTableRegister hands it to the manager under the name VOName returns.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "CashOut" table.</summary>
public sealed class CashOutVOModel : VOModelBase<CashOutVOModel, CashOutVO>
{
    public override string DescName => "_Excel/激励配置表/D_兑换消耗_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.CashOut;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Keep these in step with the fields of CashOutVO.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, CashOutVOField.Cost1, CashOutVOField.Output1, CashOutVOField.Cost2, CashOutVOField.Output2, CashOutVOField.CardID];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override CashOutVO MakeVO() => new(this);
}
