using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Gift" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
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
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
