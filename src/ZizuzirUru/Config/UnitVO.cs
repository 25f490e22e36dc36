using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Unit" table.</summary>
public class UnitVO : BaseVO
{
    public string? UnitSuffix;

    public UnitVO()
    {
    }

    public UnitVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
