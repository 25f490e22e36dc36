/*
 * Describes the Insterstitial table to the config layer and creates its rows. Its columns are the
 * id plus the four constants of InsterstitialVOField.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Insterstitial" table.</summary>
public sealed class InsterstitialVOModel : VOModelBase<InsterstitialVOModel, InsterstitialVO>
{
    public override string DescName => "_Excel/激励配置表/C_插屏表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Insterstitial;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Adding a column takes a field in InsterstitialVO, a constant and an entry here.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, InsterstitialVOField.activation, InsterstitialVOField.insertMax, InsterstitialVOField.insertInterval, InsterstitialVOField.intervalInvalid];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override InsterstitialVO MakeVO() => new(this);
}
