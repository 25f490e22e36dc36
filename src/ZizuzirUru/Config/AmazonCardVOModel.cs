/*
 * Defines the payout tier table for the generic model base; the class is partial, and its other
 * half adds GetTier, which picks a tier from the loaded rows by HistoryValue.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "AmazonCard" table.</summary>
public sealed partial class AmazonCardVOModel : VOModelBase<AmazonCardVOModel, AmazonCardVO>
{
    public override string DescName => "_Excel/激励配置表/Y_亚马逊产出_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.AmazonCard;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// HistoryValue must stay listed, since the tier choice rests on it.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, AmazonCardVOField.HistoryValue, AmazonCardVOField.AmazonValue, AmazonCardVOField.isVideo, AmazonCardVOField.TowTapValue, AmazonCardVOField.TowBuildingValue, AmazonCardVOField.TowTaskValue];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override AmazonCardVO MakeVO() => new(this);
}
