using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ModuleControl" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class ModuleControlVO : BaseVO
{
    public bool isClose;
    public int newUseCount;
    public int useCount;

    public ModuleControlVO()
    {
    }

    public ModuleControlVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
