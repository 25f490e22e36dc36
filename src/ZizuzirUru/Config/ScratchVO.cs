using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Scratch" table.</summary>
public class ScratchVO : BaseVO
{
    public ScratchVO()
    {
    }

    public ScratchVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
