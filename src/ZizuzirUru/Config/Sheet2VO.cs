using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Sheet2" table.</summary>
public class Sheet2VO : BaseVO
{
    public Sheet2VO()
    {
    }

    public Sheet2VO(AbstractVOModel? model)
        : base(model)
    {
    }
}
