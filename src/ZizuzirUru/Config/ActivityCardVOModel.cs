/*
 * Defines the activity card table for the generic model base; CardData_gw goes through its shared
 * instance, checking HasId before GetVO, so an unknown id gives a null row.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "ActivityCard" table.</summary>
public sealed class ActivityCardVOModel : VOModelBase<ActivityCardVOModel, ActivityCardVO>
{
    public override string DescName => "_Excel/激励配置表/C_Card表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.ActivityCard;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Status and MissionIDArray are the two list-valued columns, matching the List&lt;int&gt;
    /// fields of the row.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, ActivityCardVOField.isServer, ActivityCardVOField.OutputCardType, ActivityCardVOField.CardType, ActivityCardVOField.CardDenomination, ActivityCardVOField.Status, ActivityCardVOField.MissionIDArray];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override ActivityCardVO MakeVO() => new(this);
}
