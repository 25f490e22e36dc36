using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "PlayerExp" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class PlayerExpVO : BaseVO
{
    public int playerExp;
    public List<int>? upgradeBlackReward;
    public List<int>? upgradeWhiteReward;

    public PlayerExpVO()
    {
    }

    public PlayerExpVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
