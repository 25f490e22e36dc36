using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "DiamondOutput" table.</summary>
public class DiamondOutputVO : BaseVO
{
    public float DiamondInterval;
    public List<float>? DiamondValue;
    public List<float>? AdDiamondValue;
    public bool IsVideo;

    public DiamondOutputVO()
    {
    }

    public DiamondOutputVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
