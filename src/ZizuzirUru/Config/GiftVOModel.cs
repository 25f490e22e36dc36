using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Gift" table.</summary>
public sealed class GiftVOModel : VOModelBase<GiftVOModel, GiftVO>
{
    public override string DescName => "_Excel/激励配置表/G_礼包表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Gift;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, GiftVOField.Cost, GiftVOField.Value, GiftVOField.Status];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override GiftVO MakeVO() => new(this);
}
