/*
 * Carries a float value beside an integer ratio; the second constructor passes the table model to
 * the base row.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "TurntableRatio" table.</summary>
public class TurntableRatioVO : BaseVO
{
    public float value;
    public int ratio;

    public TurntableRatioVO()
    {
    }

    public TurntableRatioVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
