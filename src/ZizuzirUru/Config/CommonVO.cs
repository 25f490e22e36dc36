using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Common" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class CommonVO : BaseVO
{
    public string? staticType;

    public CommonVO()
    {
    }

    public CommonVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
