/*
 * Defines a key and value table whose content ends up in the static properties of
 * AppCommonVOStatic rather than in typed row fields.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "AppCommon" table.</summary>
public sealed class AppCommonVOModel : VOModelBase<AppCommonVOModel, AppCommonVO>
{
    public override string DescName => "_Excel/通用配置表/T_应用通用表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.AppCommon;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, VOFieldConst.staticKey, VOFieldConst.staticValue];

    public override bool HasStringKey => false;

    /// <summary>
    /// True here because InitVOStaticField below has settings to fill; the row class itself adds no
    /// fields.
    /// </summary>
    public override bool HasStaticField => true;

    public override AppCommonVO MakeVO() => new(this);

    public override void InitVOStaticField() => AppCommonVOStatic.InitStaticField(this);
}
