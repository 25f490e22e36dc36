using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "ExchangeSchedule" table.</summary>
public sealed class ExchangeScheduleVOModel : VOModelBase<ExchangeScheduleVOModel, ExchangeScheduleVO>
{
    public override string DescName => "_Excel/游戏配置表/H_货牌进度表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.ExchangeSchedule;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, ExchangeScheduleVOField.exchangeInterval];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override ExchangeScheduleVO MakeVO() => new(this);
}
