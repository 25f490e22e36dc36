using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Insterstitial" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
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
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
