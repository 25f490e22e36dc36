using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "GPCard" table.</summary>
public sealed class GPCardVOModel : VOModelBase<GPCardVOModel, GPCardVO>
{
    public override string DescName => "_Excel/通用配置表/G_谷歌卡表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.GPCard;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, GPCardVOField.card];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override GPCardVO MakeVO() => new(this);
}
