using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "GoodsFrag" table.</summary>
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
