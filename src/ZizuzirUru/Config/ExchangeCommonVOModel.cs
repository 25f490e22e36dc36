using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "ExchangeCommon" table.</summary>
public sealed class ExchangeCommonVOModel : VOModelBase<ExchangeCommonVOModel, ExchangeCommonVO>
{
    public override string DescName => "_Excel/激励配置表/T_激励通用表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.ExchangeCommon;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, VOFieldConst.staticKey, VOFieldConst.staticValue];

    public override bool HasStringKey => false;

    public override bool HasStaticField => true;

    public override ExchangeCommonVO MakeVO() => new(this);

    public override void InitVOStaticField() => ExchangeCommonVOStatic.InitStaticField(this);
}
