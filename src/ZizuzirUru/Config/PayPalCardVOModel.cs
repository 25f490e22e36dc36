/*
 * Describes the PayPalCard table to the config layer and creates its rows. The other part of the
 * class hands the row list to TierRule with HistoryValue as the threshold, so that column must
 * stay in HeadFields.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "PayPalCard" table.</summary>
public sealed partial class PayPalCardVOModel : VOModelBase<PayPalCardVOModel, PayPalCardVO>
{
    public override string DescName => "_Excel/激励配置表/P_PP卡产出_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.PayPalCard;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, PayPalCardVOField.HistoryValue, PayPalCardVOField.DropValue, PayPalCardVOField.BrushValue, PayPalCardVOField.CardValue, PayPalCardVOField.isVideo];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override PayPalCardVO MakeVO() => new(this);
}
