/*
 * Carries one business record that mixes a name, integer levels and amounts, and float factors;
 * numbers are zero until filled.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "BusinessLev" table.</summary>
public class BusinessLevVO : BaseVO
{
    public string? businessName;
    public int maxLevel;
    public int unlockLevel;
    public int playerExp;
    public float ExpendFixValue;
    public int businessValue;
    public float OutputFixValue;

    public BusinessLevVO()
    {
    }

    public BusinessLevVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
