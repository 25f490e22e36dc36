using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Gift" table.</summary>
public class GiftVO : BaseVO
{
    public int Cost;
    public int Value;
    public List<int>? Status;

    public GiftVO()
    {
    }

    public GiftVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
