/*
 * Describes the Output table to the config layer and creates its rows, passing itself to each. Its
 * columns are the id and thirteen of its own.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Output" table.</summary>
public sealed class OutputVOModel : VOModelBase<OutputVOModel, OutputVO>
{
    public override string DescName => "_Excel/激励配置表/C_产出表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Output;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Follows the declaration order of OutputVO; a new output column needs a field there, a
    /// constant in OutputVOField and an entry here.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, OutputVOField.Interval, OutputVOField.NineDiamondMin, OutputVOField.NineDiamondMax, OutputVOField.TurnDiamondValue, OutputVOField.LevelDiamondValue, OutputVOField.RandomDiamondValue, OutputVOField.DiamondRate, OutputVOField.IsVideo, OutputVOField.NineGoldMin, OutputVOField.NineGoldMax, OutputVOField.TurnGoldValue, OutputVOField.LevelGoldValue, OutputVOField.RandomGoldValue];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override OutputVO MakeVO() => new(this);
}
