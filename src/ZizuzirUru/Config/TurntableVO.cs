/*
 * Carries one turntable entry: both rates are floats, while the type, the prop id and the two
 * values are integers.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Turntable" table.</summary>
public class TurntableVO : BaseVO
{
    public int type;
    public float FrontRate;
    public float rate;
    public int PropId;
    public int Value;
    public int failedValue;

    public TurntableVO()
    {
    }

    public TurntableVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
