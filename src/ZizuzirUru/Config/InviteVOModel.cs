/*
 * Describes the Invite table to the config layer and creates its rows, each of which receives this
 * model through its constructor. Rows have no string key, so HeadFields starts with the id alone.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Invite" table.</summary>
public sealed class InviteVOModel : VOModelBase<InviteVOModel, InviteVO>
{
    public override string DescName => "_Excel/激励配置表/Y_邀请兑换表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Invite;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, InviteVOField.PayPalCardPrice, InviteVOField.InviteNum, InviteVOField.ActivityOpening];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override InviteVO MakeVO() => new(this);
}
