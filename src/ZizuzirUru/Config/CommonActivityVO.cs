using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "CommonActivity" table.</summary>
public class CommonActivityVO : BaseVO
{
    public string? staticType;

    public CommonActivityVO()
    {
    }

    public CommonActivityVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
