using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "GoodsFrag" table.</summary>
public sealed class GoodsFragVOModel : VOModelBase<GoodsFragVOModel, GoodsFragVO>
{
    public override string DescName => "_Excel/通用活动表/S_实物碎片表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.GoodsFrag;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, GoodsFragVOField.Ps5NeedTatte, GoodsFragVOField.Ip12NeedTatte];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override GoodsFragVO MakeVO() => new(this);
}
