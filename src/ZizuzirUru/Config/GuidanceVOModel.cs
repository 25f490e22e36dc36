using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Guidance" table.</summary>
public sealed class GuidanceVOModel : VOModelBase<GuidanceVOModel, GuidanceVO>
{
    public override string DescName => "_Excel/通用活动表/X_新手引导_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Guidance;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, GuidanceVOField.tipinfo, GuidanceVOField.condition, GuidanceVOField.isArchive];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override GuidanceVO MakeVO() => new(this);
}
