using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ActivityCard" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class ActivityCardVO : BaseVO
{
    public bool isServer;
    public int OutputCardType;
    public int CardType;
    public int CardDenomination;
    public List<int>? Status;
    public List<int>? MissionIDArray;

    public ActivityCardVO()
    {
    }

    public ActivityCardVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
