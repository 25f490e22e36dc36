/*
 * Defines the country table for the generic model base; the other half of this partial class adds
 * ChooseCountry, which matches a device language against Codename.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "CardLocal" table.</summary>
public sealed partial class CardLocalVOModel : VOModelBase<CardLocalVOModel, CardLocalVO>
{
    public override string DescName => "_Excel/激励配置表/B_激励本地化_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.CardLocal;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Row order in this table matters as well: ChooseCountry takes the first matching row and
    /// falls back to the table's first row.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, CardLocalVOField.Name, CardLocalVOField.Codename, CardLocalVOField.currency, CardLocalVOField.Value, CardLocalVOField.CardType, CardLocalVOField.CardName, CardLocalVOField.BuyManner, CardLocalVOField.CardType2, CardLocalVOField.Card2Name, CardLocalVOField.BuyManner2];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override CardLocalVO MakeVO() => new(this);
}
