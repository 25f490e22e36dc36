using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Unit" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class UnitVO : BaseVO
{
    public string? UnitSuffix;

    public UnitVO()
    {
    }

    public UnitVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
