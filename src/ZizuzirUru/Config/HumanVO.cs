using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Human" table.</summary>
public partial class HumanVO : BaseVO
{
    public int demandNumber;

    public HumanVO()
    {
    }

    public HumanVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
