using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "TapValue" table.</summary>
public class TapValueVO : BaseVO
{
    public int TapValue;

    public TapValueVO()
    {
    }

    public TapValueVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
