using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "AmazonValueCard" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class AmazonValueCardVO : BaseVO
{
    public bool isServer;
    public int OutputCardType;
    public int CardDenomination;
    public List<int>? Status;

    public AmazonValueCardVO()
    {
    }

    public AmazonValueCardVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
