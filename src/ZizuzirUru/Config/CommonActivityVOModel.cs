/*
 * Describes the CommonActivity table, in which a row is one named setting, with its key, type and
 * value in separate columns.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "CommonActivity" table.</summary>
public sealed class CommonActivityVOModel : VOModelBase<CommonActivityVOModel, CommonActivityVO>
{
    public override string DescName => "_Excel/通用活动表/H_活动通用表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.CommonActivity;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, VOFieldConst.staticKey, CommonActivityVOField.staticType, VOFieldConst.staticValue];

    public override bool HasStringKey => false;

    public override bool HasStaticField => true;

    public override CommonActivityVO MakeVO() => new(this);

    /// <summary>
    /// Passes the table to CommonActivityVOStatic, which looks settings up by key; until this runs,
    /// that class still answers with its built-in defaults.
    /// </summary>
    public override void InitVOStaticField() => CommonActivityVOStatic.InitStaticField(this);
}
