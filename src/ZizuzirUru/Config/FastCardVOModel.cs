using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "FastCard" table.</summary>
public sealed class FastCardVOModel : VOModelBase<FastCardVOModel, FastCardVO>
{
    public override string DescName => "_Excel/激励配置表/K_快速卡表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.FastCard;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override FastCardVO MakeVO() => new(this);
}
