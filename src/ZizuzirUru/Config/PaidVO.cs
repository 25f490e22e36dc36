using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Paid" table.</summary>
public class PaidVO : BaseVO
{
    public PaidVO()
    {
    }

    public PaidVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
