/*
 * Describes the LangueConfig table, one of three language tables set up alike: file "Local", base
 * "BaseLangue", and rows with a string key.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "LangueConfig" table.</summary>
public sealed class LangueConfigVOModel : VOModelBase<LangueConfigVOModel, LangueConfigVO>
{
    /// <summary>
    /// The blank before ".xlsx" is part of the path; the paths of the other two language tables
    /// have none there.
    /// </summary>
    public override string DescName => "_Excel/通用配置表/D_多语言配置模块表_L (动态多语言) .xlsx";

    public override string FileName => "Local";

    public override string BaseVOName => "BaseLangue";

    public override string VOName => ConfigTableNames.LangueConfig;

    public override IdentifyType IdentifyType => IdentifyType.Local;

    public override List<string> HeadFields => [VOFieldConst.id, VOFieldConst.key, .. BaseLangueVOField.All];

    public override bool HasStringKey => true;

    public override bool HasStaticField => false;

    public override bool IsUseFieldKeyObjDict => true;

    public override LangueConfigVO MakeVO() => new(this);
}
