using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "GPCard" table.</summary>
public class GPCardVO : BaseVO
{
    public float card;

    public GPCardVO()
    {
    }

    public GPCardVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
