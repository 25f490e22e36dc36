/*
 * Describes the "Skin" table to the model base as one with a text key, and creates its SkinVO
 * rows.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Skin" table.</summary>
public sealed class SkinVOModel : VOModelBase<SkinVOModel, SkinVO>
{
    public override string DescName => "_Excel/游戏配置表/G_国家表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Skin;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// The shared key column stands between id and skin, and goes together with HasStringKey being
    /// true below.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, VOFieldConst.key, SkinVOField.skin];

    public override bool HasStringKey => true;

    public override bool HasStaticField => false;

    public override SkinVO MakeVO() => new(this);
}
