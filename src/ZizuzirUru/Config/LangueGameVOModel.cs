/*
 * Describes the LangueGame table, with the same settings as the other language tables apart from
 * its path, name and row type.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "LangueGame" table.</summary>
public sealed class LangueGameVOModel : VOModelBase<LangueGameVOModel, LangueGameVO>
{
    public override string DescName => "_Excel/通用配置表/D_多语言玩法表_L (动态多语言).xlsx";

    public override string FileName => "Local";

    public override string BaseVOName => "BaseLangue";

    public override string VOName => ConfigTableNames.LangueGame;

    public override IdentifyType IdentifyType => IdentifyType.Local;

    /// <summary>
    /// The spread appends the shared language columns after id and key, so a language added to
    /// BaseLangueVOField.All appears here without an edit.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, VOFieldConst.key, .. BaseLangueVOField.All];

    public override bool HasStringKey => true;

    public override bool HasStaticField => false;

    public override bool IsUseFieldKeyObjDict => true;

    public override LangueGameVO MakeVO() => new(this);
}
