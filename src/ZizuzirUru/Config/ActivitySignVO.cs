/*
 * Carries one sign-in record of two integers, both zero until they are filled.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ActivitySign" table.</summary>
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
