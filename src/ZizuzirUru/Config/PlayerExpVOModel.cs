/*
 * Describes the PlayerExp table to the config layer and creates its rows.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "PlayerExp" table.</summary>
public sealed class PlayerExpVOModel : VOModelBase<PlayerExpVOModel, PlayerExpVO>
{
    public override string DescName => "_Excel/游戏配置表/W_玩家等级表_C.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.PlayerExp;

    /// <summary>
    /// Client here, whereas the other tables with the file name "Client" use All; copying settings
    /// between them would change this.
    /// </summary>
    public override IdentifyType IdentifyType => IdentifyType.Client;

    public override List<string> HeadFields => [VOFieldConst.id, PlayerExpVOField.playerExp, PlayerExpVOField.upgradeBlackReward, PlayerExpVOField.upgradeWhiteReward];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override PlayerExpVO MakeVO() => new(this);
}
