using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "FastCard" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class FastCardVO : BaseVO
{
    public FastCardVO()
    {
    }

    public FastCardVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
