/*
 * Describes the "ShareConfig" table to the model base and creates ShareConfigVO rows for its jump
 * and per-platform link columns.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "ShareConfig" table.</summary>
public sealed class ShareConfigVOModel : VOModelBase<ShareConfigVOModel, ShareConfigVO>
{
    public override string DescName => "_Excel/通用配置表/S_社媒入口_C.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.ShareConfig;

    /// <summary>
    /// Client rather than the All that the neighbouring table models answer, so copying a property
    /// block from one of them would change this table's marking.
    /// </summary>
    public override IdentifyType IdentifyType => IdentifyType.Client;

    public override List<string> HeadFields => [VOFieldConst.id, ShareConfigVOField.jump, ShareConfigVOField.androidLink, ShareConfigVOField.iosLink];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override ShareConfigVO MakeVO() => new(this);
}
