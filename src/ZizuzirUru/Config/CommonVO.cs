using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Common" table.</summary>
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
