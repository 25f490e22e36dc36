using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Skin" table.</summary>
public class SkinVO : BaseVO
{
    public string? skin;

    public SkinVO()
    {
    }

    public SkinVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
