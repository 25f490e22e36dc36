using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "LangueConfig" table.</summary>
public class LangueConfigVO : BaseLangueVO
{
    public LangueConfigVO()
    {
    }

    public LangueConfigVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
