/*
 * Describes the PayPalFrag table to the config layer and creates its rows, each given this model.
 * The constants in HeadFields keep the column spelling, NeedTatte included, in one place,
 * PayPalFragVOField.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "PayPalFrag" table.</summary>
public sealed class PayPalFragVOModel : VOModelBase<PayPalFragVOModel, PayPalFragVO>
{
    public override string DescName => "_Excel/通用活动表/P_PP卡碎片表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.PayPalFrag;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, PayPalFragVOField.NeedTatte, PayPalFragVOField.InitialValue, PayPalFragVOField.BonusValue];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override PayPalFragVO MakeVO() => new(this);
}
