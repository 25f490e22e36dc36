using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "PropName" table.</summary>
public class PropNameVO : BaseVO
{
    public int PropType;
    public string? Name;

    public PropNameVO()
    {
    }

    public PropNameVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
