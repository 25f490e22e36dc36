using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "CommonFunc" table.</summary>
public class CommonFuncVO : BaseVO
{
    public string? staticType;

    public CommonFuncVO()
    {
    }

    public CommonFuncVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
