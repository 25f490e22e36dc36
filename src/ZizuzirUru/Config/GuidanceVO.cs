using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Guidance" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class GuidanceVO : BaseVO
{
    public string? tipinfo;
    public List<int>? condition;
    public List<int>? isArchive;

    public GuidanceVO()
    {
    }

    public GuidanceVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
