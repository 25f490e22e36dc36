/*
 * Describes the "ScratchCond" table to the model base: where it comes from, its name, its eight
 * columns and how a ScratchCondVO row is made.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "ScratchCond" table.</summary>
public sealed class ScratchCondVOModel : VOModelBase<ScratchCondVOModel, ScratchCondVO>
{
    public override string DescName => "_Excel/通用活动表/H_活动刮刮卡条件表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.ScratchCond;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// The id plus seven own columns, in the order the row declares them; the constants keep the
    /// spelling in one place, shared with ScratchCondVOField.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, ScratchCondVOField.ppCardValue, ScratchCondVOField.GoldCash, ScratchCondVOField.Probability, ScratchCondVOField.PpShow, ScratchCondVOField.AmazonShow, ScratchCondVOField.winValue, ScratchCondVOField.checkValue];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override ScratchCondVO MakeVO() => new(this);
}
