using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Guidance" table.</summary>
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
