/*
 * Defines the Amazon card table for the generic model base; CardData_amazon_gw reads it through
 * the shared instance and treats an id it does not hold as no row.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "AmazonValueCard" table.</summary>
public sealed class AmazonValueCardVOModel : VOModelBase<AmazonValueCardVOModel, AmazonValueCardVO>
{
    public override string DescName => "_Excel/激励配置表/C_Card亚马逊表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.AmazonValueCard;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Unlike ActivityCard, this table has no CardType or MissionIDArray column.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, AmazonValueCardVOField.isServer, AmazonValueCardVOField.OutputCardType, AmazonValueCardVOField.CardDenomination, AmazonValueCardVOField.Status];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override AmazonValueCardVO MakeVO() => new(this);
}
