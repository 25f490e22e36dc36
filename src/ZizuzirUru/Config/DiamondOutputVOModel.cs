using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "DiamondOutput" table.</summary>
public sealed partial class DiamondOutputVOModel : VOModelBase<DiamondOutputVOModel, DiamondOutputVO>
{
    public override string DescName => "_Excel/激励配置表/Z_钻石产出表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.DiamondOutput;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, DiamondOutputVOField.DiamondInterval, DiamondOutputVOField.DiamondValue, DiamondOutputVOField.AdDiamondValue, DiamondOutputVOField.IsVideo];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override DiamondOutputVO MakeVO() => new(this);
}
