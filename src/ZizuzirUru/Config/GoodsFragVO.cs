using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "GoodsFrag" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class GoodsFragVO : BaseVO
{
    public int Ps5NeedTatte;
    public int Ip12NeedTatte;

    public GoodsFragVO()
    {
    }

    public GoodsFragVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
