using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "BusinessLev" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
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
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
