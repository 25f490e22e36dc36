using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "AppCommon" table.</summary>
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
