using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "AppCommon" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class AppCommonVO : BaseVO
{
    public AppCommonVO()
    {
    }

    public AppCommonVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
