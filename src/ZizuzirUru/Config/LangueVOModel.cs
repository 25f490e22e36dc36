/*
 * Describes the Langue table, whose rows carry a string key beside the id and take their language
 * columns from BaseLangueVOField.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Langue" table.</summary>
public sealed class LangueVOModel : VOModelBase<LangueVOModel, LangueVO>
{
    public override string DescName => "_Excel/通用配置表/D_多语言通用表_L (动态多语言).xlsx";

    public override string FileName => "Local";

    public override string BaseVOName => "BaseLangue";

    public override string VOName => ConfigTableNames.Langue;

    public override IdentifyType IdentifyType => IdentifyType.Local;

    public override List<string> HeadFields => [VOFieldConst.id, VOFieldConst.key, .. BaseLangueVOField.All];

    /// <summary>
    /// Goes with VOFieldConst.key in HeadFields; the tables here without that column return false.
    /// </summary>
    public override bool HasStringKey => true;

    public override bool HasStaticField => false;

    public override bool IsUseFieldKeyObjDict => true;

    public override LangueVO MakeVO() => new(this);
}
