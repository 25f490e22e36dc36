/*
 * Describes the CardStatus table to the configuration code: its workbook, registered name, columns
 * and row type. ConfigTableRegister hands it over under the same constant that VOName returns.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "CardStatus" table.</summary>
public sealed class CardStatusVOModel : VOModelBase<CardStatusVOModel, CardStatusVO>
{
    public override string DescName => "_Excel/激励配置表/C_Card状态表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.CardStatus;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// The id column comes from the shared VOFieldConst; a new column needs a constant and a
    /// CardStatusVO field as well.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, CardStatusVOField.status, CardStatusVOField.video, CardStatusVOField.waitTimes, CardStatusVOField.quePeople, CardStatusVOField.adSpeed, CardStatusVOField.sendRank, CardStatusVOField.randomTime, CardStatusVOField.randomQue, CardStatusVOField.adPeople];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override CardStatusVO MakeVO() => new(this);
}
