/*
 * Declares the tool growth table to the shared table base: its source workbook, its registered
 * name, its columns with the id first, and a factory that hands this model to each row it makes.
 * It is marked Client, where the turntable and unit tables are marked All.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "ToolsLev" table.</summary>
public sealed class ToolsLevVOModel : VOModelBase<ToolsLevVOModel, ToolsLevVO>
{
    public override string DescName => "_Excel/游戏配置表/G_工具成长表_C.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.ToolsLev;

    public override IdentifyType IdentifyType => IdentifyType.Client;

    /// <summary>
    /// Each read builds a new list, so a caller that changes the returned one does not change the
    /// table's declaration.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, ToolsLevVOField.ToolsNameID, ToolsLevVOField.maxLevel, ToolsLevVOField.unlockLevel, ToolsLevVOField.playerExp, ToolsLevVOField.upExpValue, ToolsLevVOField.upExpEndValue, ToolsLevVOField.upExpTimeBase, ToolsLevVOField.upExpTimeValue, ToolsLevVOField.timeFixValue, ToolsLevVOField.knockTimeValue, ToolsLevVOField.financialValueBase, ToolsLevVOField.financialLowerAdd, ToolsLevVOField.financialUpperAdd, ToolsLevVOField.OutputFixValue, ToolsLevVOField.financialTime, ToolsLevVOField.path, ToolsLevVOField.skin, ToolsLevVOField.animName, ToolsLevVOField.ppStartRoot];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override ToolsLevVO MakeVO() => new(this);
}
