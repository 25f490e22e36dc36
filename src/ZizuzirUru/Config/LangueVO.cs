using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Langue" table.</summary>
public class LangueVO : BaseLangueVO
{
    public LangueVO()
    {
    }

    public LangueVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
