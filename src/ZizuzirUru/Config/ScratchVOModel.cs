/*
 * Describes the "Scratch" table to the model base and creates its ScratchVO rows, which add no
 * fields to BaseVO.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Scratch" table.</summary>
public sealed class ScratchVOModel : VOModelBase<ScratchVOModel, ScratchVO>
{
    public override string DescName => "_Excel/通用活动表/H_活动刮刮乐_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Scratch;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Only the shared id column is listed, because ScratchVOField defines no column of its own.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override ScratchVO MakeVO() => new(this);
}
