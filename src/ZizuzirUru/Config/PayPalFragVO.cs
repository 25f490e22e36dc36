/*
 * Holds one row of PayPal fragment settings: two whole numbers and a list that may be null.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "PayPalFrag" table.</summary>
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
