using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Turntable" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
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
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
