/*
 * Holds one module's switch and its two daily use limits, which ModuleControlVOModel reads to
 * decide availability.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ModuleControl" table.</summary>
public class ModuleControlVO : BaseVO
{
    public bool isClose;
    /// <summary>
    /// Applies when loginDays is 1, useCount on any other value; -1 means no limit, 0 allows no
    /// counted use.
    /// </summary>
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
