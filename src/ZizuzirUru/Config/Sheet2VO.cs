using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Sheet2" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class Sheet2VO : BaseVO
{
    public Sheet2VO()
    {
    }

    public Sheet2VO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
