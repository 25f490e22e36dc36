/*
 * Describes the ItemProps table to the config layer and creates its rows. HeadFields joins the
 * shared id column with the four constants of ItemPropsVOField, in the order in which the row
 * declares its fields.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "ItemProps" table.</summary>
public sealed class ItemPropsVOModel : VOModelBase<ItemPropsVOModel, ItemPropsVO>
{
    public override string DescName => "_Excel/游戏配置表/W_物品道具表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.ItemProps;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, ItemPropsVOField.itemType, ItemPropsVOField.itemName, ItemPropsVOField.itemId, ItemPropsVOField.unlockLevel];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override ItemPropsVO MakeVO() => new(this);
}
