/*
 * Describes the MoneyType table to the config layer and creates its rows. It has no string key,
 * and its six own columns follow the id in HeadFields in the order in which MoneyTypeVO declares
 * them.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "MoneyType" table.</summary>
public sealed class MoneyTypeVOModel : VOModelBase<MoneyTypeVOModel, MoneyTypeVO>
{
    public override string DescName => "_Excel/游戏配置表/C_钞票表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.MoneyType;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, MoneyTypeVOField.moneyName, MoneyTypeVOField.iconpath, MoneyTypeVOField.matPath, MoneyTypeVOField.flymat, MoneyTypeVOField.moneybgPath, MoneyTypeVOField.moneyIcon];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override MoneyTypeVO MakeVO() => new(this);
}
