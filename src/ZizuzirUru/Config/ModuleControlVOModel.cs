/*
 * Describes the ModuleControl table, whose rows are looked up by module name. The other part of
 * the class builds on that lookup to answer whether a module is closed, limited or available.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "ModuleControl" table.</summary>
public sealed partial class ModuleControlVOModel : VOModelBase<ModuleControlVOModel, ModuleControlVO>
{
    public override string DescName => "_Excel/通用配置表/M_模块控制表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.ModuleControl;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, VOFieldConst.key, ModuleControlVOField.isClose, ModuleControlVOField.newUseCount, ModuleControlVOField.useCount];

    /// <summary>
    /// GetLimit and IsClosed find rows by string key, so the key column must stay in HeadFields.
    /// </summary>
    public override bool HasStringKey => true;

    public override bool HasStaticField => false;

    public override ModuleControlVO MakeVO() => new(this);
}
