/*
 * Holds four whole-number settings per row. A newly constructed row declares no values of its own,
 * so they start at 0.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Insterstitial" table.</summary>
public class InsterstitialVO : BaseVO
{
    public int activation;
    public int insertMax;
    public int insertInterval;
    public int intervalInvalid;

    public InsterstitialVO()
    {
    }

    public InsterstitialVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
