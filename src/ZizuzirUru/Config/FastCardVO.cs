using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "FastCard" table.</summary>
public class FastCardVO : BaseVO
{
    public FastCardVO()
    {
    }

    public FastCardVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
