using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "LangueGame" table.</summary>
public class LangueGameVO : BaseLangueVO
{
    public LangueGameVO()
    {
    }

    public LangueGameVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
