using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "DiamondOutput" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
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
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
