using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "PayPalFrag" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class PayPalFragVO : BaseVO
{
    public int NeedTatte;
    public int InitialValue;
    public List<int>? BonusValue;

    public PayPalFragVO()
    {
    }

    public PayPalFragVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
