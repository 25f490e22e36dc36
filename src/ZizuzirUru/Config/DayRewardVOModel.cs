using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "DayReward" table.</summary>
public sealed class DayRewardVOModel : VOModelBase<DayRewardVOModel, DayRewardVO>
{
    public override string DescName => "_Excel/游戏配置表/J_激励每日上限_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.DayReward;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, DayRewardVOField.ppFrequency, DayRewardVOField.diamondMax, DayRewardVOField.diamondDayMax];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override DayRewardVO MakeVO() => new(this);
}
