using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ActivitySign" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class ActivitySignVO : BaseVO
{
    public int ppQuota;
    public int continuousLandedDay;

    public ActivitySignVO()
    {
    }

    public ActivitySignVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
