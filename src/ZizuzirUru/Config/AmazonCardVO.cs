using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "AmazonCard" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class AmazonCardVO : BaseVO
{
    public float HistoryValue;
    public List<float>? AmazonValue;
    public bool isVideo;
    public List<float>? TowTapValue;
    public List<float>? TowBuildingValue;
    public List<float>? TowTaskValue;

    public AmazonCardVO()
    {
    }

    public AmazonCardVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
